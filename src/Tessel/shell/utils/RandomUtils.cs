namespace Tessel;

/// <summary>Random picks. The shared generator is the world's, so that a seeded game repeats itself.</summary>
public static class RandomUtils
{
    /// <summary>The world's shared generator, or the process's one when no game runs.</summary>
    public static Random Shared => GameWorld.Current?.Random ?? Random.Shared;

    /// <summary>Shuffles in place with a fresh generator, itself seeded from the shared one.</summary>
    public static void FisherYatesShuffle<T>(IList<T> list)
    {
        var random = new Random(Shared.Next());
        int n = list.Count;
        while (n > 1)
        {
            int j = random.Next(n);
            n--;
            (list[j], list[n]) = (list[n], list[j]);
        }
    }

    /// <summary>randomNum distinct elements in random order, or null (with an error line) when the array is too short.</summary>
    public static T[]? GetArrayRandom<T>(T[] array, int randomNum)
    {
        if (randomNum > array.Length)
        {
            MyLog.Error("随机数量大于数组长度");
            return null;
        }
        var random = Shared;
        var pool = new List<T>(array);
        var result = new T[randomNum];
        for (int i = 0; i < randomNum; i++)
        {
            int at = random.Next(pool.Count);
            result[i] = pool[at];
            pool.RemoveAt(at);
        }
        return result;
    }
}
