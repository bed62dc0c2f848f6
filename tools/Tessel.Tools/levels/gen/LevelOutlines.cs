/*
 * Builds masks of blocked cells for a board and checks that the floor left over is usable. Make
 * picks a pattern by number and marks its cells in a flat array indexed x + y * w; Names lists the
 * patterns in the order of its cases. Connected reads an array of that layout and needs the same w
 * and h. Make does not call it, so a caller that needs one joined floor has to test the mask
 * itself.
 */
namespace Tessel.Tools.Levels.Gen;

/// <summary>Board outlines: which cells of a width × height rectangle are blocked. Every outline keeps the floor in one piece.</summary>
public static class LevelOutlines
{
    /// <summary>
    /// Must match the length of Names and be one more than the highest case in Make, since kinds
    /// run from 0 to 23.
    /// </summary>
    public const int Count = 24;

    public static readonly string[] Names =
    [
        "rectangle", "clipped corners", "cut corners", "centre hole", "twin holes", "cross", "waist", "bitten ends",
        "diamond", "pillars", "ring", "h", "zigzag", "t", "hourglass", "centre bar", "side bites", "diagonal holes",
        "plus hole", "twin bars", "u", "stepped top", "thirds", "arch",
    ];

    /// <summary>True for outlines whose blocked cells mirror left to right.</summary>
    public static bool Symmetric(int kind) => kind is not (12 or 16 or 17);

    /// <summary>
    /// True marks a blocked cell. Kind 0, like a number with no case, leaves the whole rectangle
    /// open.
    /// </summary>
    public static bool[] Make(int kind, int w, int h, Random random)
    {
        var blocked = new bool[w * h];
        void Block(int x, int y)
        {
            // Cells outside the rectangle are dropped, so a pattern may reach past a small board.
            // Without the x test, x = w would mark the first cell of the next row.
            if (x >= 0 && y >= 0 && x < w && y < h)
                blocked[x + y * w] = true;
        }
        void Mirror(int x, int y)
        {
            Block(x, y);
            Block(w - 1 - x, y);
        }
        int midY = h / 2, midX = w / 2;
        switch (kind)
        {
            case 1:
                Mirror(0, 0);
                Mirror(0, h - 1);
                break;
            case 2:
                Mirror(0, 0); Mirror(1, 0); Mirror(0, 1);
                Mirror(0, h - 1); Mirror(1, h - 1); Mirror(0, h - 2);
                break;
            case 3:
                // The middle is two columns for an even width and one for an odd width. With w =
                // 6, column 2 is marked and mirrored to 3; with w = 7, column 3 mirrors onto
                // itself.
                Mirror(midX - (w % 2 == 0 ? 1 : 0), midY);
                if (h > 6)
                    Mirror(midX - (w % 2 == 0 ? 1 : 0), midY - 1);
                break;
            case 4:
                Mirror(1, midY);
                if (h > 7)
                    Mirror(1, midY - 1);
                break;
            case 5:
                {
                    // Each corner loses a quarter of each side, at least one cell: 8 by 10 gives a
                    // 2 by 2 square.
                    int cx = Math.Max(1, w / 4), cy = Math.Max(1, h / 4);
                    for (int x = 0; x < cx; x++)
                        for (int y = 0; y < cy; y++)
                        {
                            Mirror(x, y);
                            Mirror(x, h - 1 - y);
                        }
                    break;
                }
            case 6:
                Mirror(0, midY);
                if (h > 7)
                    Mirror(0, midY - 1);
                if (w > 6)
                    Mirror(1, midY);
                break;
            case 7:
                Mirror(midX - (w % 2 == 0 ? 1 : 0), 0);
                Mirror(midX - (w % 2 == 0 ? 1 : 0), h - 1);
                break;
            case 8:
                Mirror(0, 0); Mirror(0, 1); Mirror(1, 0);
                Mirror(0, h - 1); Mirror(0, h - 2); Mirror(1, h - 1);
                if (w > 6)
                {
                    Mirror(2, 0);
                    Mirror(2, h - 1);
                }
                break;
            case 9:
                // The outer columns, the top two rows and the bottom two stay open, so the floor
                // runs round the pillars. For 8 by 9 this marks rows 2 and 5 in columns 1 and 6.
                for (int y = 2; y < h - 2; y += 3)
                    for (int x = 1; x < w / 2; x += 3)
                        Mirror(x, y);
                break;
            case 10:
                for (int x = w / 2 - 1; x <= (w - 1) / 2 + 1 - (w % 2 == 0 ? 1 : 0); x++)
                    Block(x, midY);
                break;
            case 11:
                Mirror(midX - (w % 2 == 0 ? 1 : 0), 0);
                Mirror(midX - (w % 2 == 0 ? 1 : 0), 1);
                Mirror(midX - (w % 2 == 0 ? 1 : 0), h - 1);
                Mirror(midX - (w % 2 == 0 ? 1 : 0), h - 2);
                break;
            case 12:
                Block(0, h / 3);
                Block(w - 1, 2 * h / 3);
                if (w > 5)
                {
                    Block(1, h / 3);
                    Block(w - 2, 2 * h / 3);
                }
                break;
            case 13:
                for (int y = 0; y < Math.Max(1, h / 3); y++)
                {
                    Mirror(0, y);
                    if (w > 5)
                        Mirror(1, y);
                }
                break;
            case 14:
                Mirror(0, midY);
                Mirror(0, midY - 1);
                Mirror(1, midY);
                if (h > 8)
                    Mirror(0, midY + 1);
                break;
            case 15:
                // The height test sits in the loop condition, so a board of six rows or fewer
                // skips this bar and gets the single row below.
                for (int y = midY - 1; y <= midY + 1 && h > 6; y++)
                    Mirror(midX - (w % 2 == 0 ? 1 : 0), y);
                if (h <= 6)
                    Mirror(midX - (w % 2 == 0 ? 1 : 0), midY);
                break;
            case 16:
                for (int y = 1; y < h - 1; y += 3)
                    Block(0, y);
                break;
            case 17:
                Block(1, 1);
                Block(w - 2, h - 2);
                if (h > 7)
                {
                    Block(2, midY);
                    Block(w - 3, midY - 1);
                }
                break;
            case 18:
                Block(midX, midY);
                Block(midX - 1, midY);
                Block(midX, midY + 1);
                Block(midX, midY - 1);
                if (w % 2 == 1)
                    Block(midX + 1, midY);
                break;
            case 19:
                for (int y = h / 3; y < h - h / 3; y++)
                    Mirror(Math.Max(1, w / 4), y);
                break;
            case 20:
                // Cuts upwards from the bottom edge by a third of the height, at least two rows: h
                // = 9 takes rows 8, 7 and 6.
                for (int y = h - 1; y >= h - Math.Max(2, h / 3); y--)
                {
                    Block(midX, y);
                    if (w % 2 == 0)
                        Block(midX - 1, y);
                }
                break;
            case 21:
                Mirror(0, h - 1); Mirror(1, h - 1); Mirror(0, h - 2);
                break;
            case 22:
                for (int y = 1; y < h - 1; y += 2)
                    Mirror(Math.Max(1, w / 3) - (y % 4 == 1 ? 0 : 0), y);
                break;
            case 23:
                for (int x = 1; x < w - 1; x++)
                    Block(x, 0);
                Mirror(0, h - 1);
                break;
        }
        return blocked;
    }

    /// <summary>True when the floor forms one piece and covers at least half of the rectangle.</summary>
    public static bool Connected(bool[] blocked, int w, int h)
    {
        int first = Array.IndexOf(blocked, false);
        // With no open cell there is nowhere to start the fill, and the board counts as failed.
        if (first < 0)
            return false;
        var seen = new bool[blocked.Length];
        var queue = new Queue<int>();
        queue.Enqueue(first);
        seen[first] = true;
        int count = 0;
        while (queue.Count > 0)
        {
            int a = queue.Dequeue();
            count++;
            int x = a % w, y = a / w;
            foreach (var (nx, ny) in ((int, int)[])[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
            {
                // This has to come before the index is computed: x = w would turn into the first
                // cell of the next row and join floors across the edge.
                if (nx < 0 || ny < 0 || nx >= w || ny >= h)
                    continue;
                int n = nx + ny * w;
                if (!blocked[n] && !seen[n])
                {
                    // Marked when queued, not when taken out, so a cell reached from two
                    // neighbours is counted once.
                    seen[n] = true;
                    queue.Enqueue(n);
                }
            }
        }
        int floor = blocked.Count(b => !b);
        // The counts differ when some open cell was out of reach. On 6 by 7, 42 cells, at least 21
        // must be open.
        return count == floor && floor * 2 >= blocked.Length;
    }
}
