/*
 * Holds the saved progress of a race and draws its field of racers. Joining redraws personList,
 * which is then read by number of won levels, while Reset clears the attempt but leaves that list
 * and totalFinishedCount alone.
 */
namespace Tessel;

/// <summary>Today's race of the saved record.</summary>
public sealed class RaceInfo
{
    public const int kRacers = 100;
    public const int kLevels = 10;

    public long lastJoinTimeMs;
    public bool finished;
    public long lastFailedTimeMs;
    public bool interrupt;
    public bool firstTiped;
    public int winCount;
    /// <summary>
    /// Pending result: 1 for a win, -1 for a loss, 0 once applied to winCount.
    /// </summary>
    public int newState;
    public int lastPassedPersonCount;
    public int dailyTryCount;
    public int totalFinishedCount;

    /// <summary>Racers still in the race after 0, 1, … 10 won levels.</summary>
    public List<int> personList = [];

    public void Reset(bool isNewDay)
    {
        lastJoinTimeMs = 0;
        finished = false;
        lastFailedTimeMs = 0;
        interrupt = false;
        winCount = 0;
        newState = 0;
        // A same-day reset after the cool-down keeps counting the day's tries.
        if (isNewDay)
            dailyTryCount = 0;
    }

    public void ResetPersonList()
    {
        personList.Clear();
        personList.AddRange(RandomPersonList(totalFinishedCount <= 0));
        lastPassedPersonCount = personList[^1];
    }

    public int GetRestPerson(int finishedLevel)
    {
        if (personList.Count == 0)
            ResetPersonList();
        // The clamp also covers a stored list shorter than 11 entries; 12 won levels read index 10
        // at most.
        return personList[Math.Clamp(finishedLevel, 0, Math.Min(kLevels, personList.Count - 1))];
    }

    public static List<int> RandomPersonList(bool first) => RandomPersonList(first, PlayerRandom.Shared);

    /// <summary>
    /// The 11 counts of a race: 90 drop out on the first race, 80 to 90 on later ones, each level losing at least one.
    /// </summary>
    public static List<int> RandomPersonList(bool first, Random random)
    {
        int dropOuts = first ? 90 : kRacers - random.Next(10, 21);
        var perLevel = new int[kLevels];
        Array.Fill(perLevel, 1);
        // One drop-out per level is already placed, so 85 drop-outs leave 75 to scatter, and the
        // counts end at 15.
        for (int rest = dropOuts - kLevels; rest > 0; rest--)
            perLevel[random.Next(0, kLevels)]++;
        var counts = new List<int>(kLevels + 1) { kRacers };
        for (int i = 0; i < kLevels; i++)
            counts.Add(counts[^1] - perLevel[i]);
        return counts;
    }
}
