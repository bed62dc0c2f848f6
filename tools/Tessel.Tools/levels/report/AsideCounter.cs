using System.Globalization;

namespace Tessel.Tools.Levels;

/// <summary>
/// Counts the drags of a winning script that do not end with a block leaving: a move aside makes room, or opens
/// the way, for a later one.
/// </summary>
public static class AsideCounter
{
    /// <summary>
    /// Drags and moves aside as played through the model, at a player's pace as verify plays it: a drag counts as aside
    /// when no block leaves from its press to the next drag.
    /// </summary>
    public static (int Drags, int Aside)? Played(LevelConfig config, TesselShapes shapes, string script, float pace = PaceCheck.DefaultPace)
    {
        var play = BoardPlayer.Start(config, shapes);
        int drags = 0, aside = 0, before = -1;
        try
        {
            foreach (var raw in script.Split('\n'))
            {
                var line = raw.Trim();
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                if (IsDrag(line))
                {
                    if (before >= 0)
                        play.Run(pace);
                    if (before >= 0 && Gone(play) == before)
                        aside++;
                    drags++;
                    before = Gone(play);
                }
                play.RunLine(line);
            }
        }
        catch (BoardScriptException)
        {
            return null;
        }
        if (before >= 0 && Gone(play) == before)
            aside++;
        return play.Data.State == TesselGameState.Win ? (drags, aside) : null;
    }

    /// <summary>Drags and moves aside read from the script alone: a drag that ends on the board leaves nothing.</summary>
    public static (int Drags, int Aside) Read(LevelConfig config, string script)
    {
        int w = config.width - 2, h = config.height - 2, drags = 0, aside = 0;
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (!IsDrag(line))
                continue;
            drags++;
            var last = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1].Split(',');
            if (last.Length == 2 && int.TryParse(last[0], CultureInfo.InvariantCulture, out int x)
                && int.TryParse(last[1], CultureInfo.InvariantCulture, out int y) && x >= 0 && x < w && y >= 0 && y < h)
                aside++;
        }
        return (drags, aside);
    }

    private static bool IsDrag(string line) => line.StartsWith("drag ", StringComparison.Ordinal) || line.StartsWith("tap ", StringComparison.Ordinal);

    private static int Gone(BoardPlayer play)
    {
        int n = 0;
        foreach (var box in play.Data.Boxes)
            if (box.IsExit)
                n++;
        return n;
    }
}
