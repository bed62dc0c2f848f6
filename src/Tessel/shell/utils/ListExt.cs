using Tessel;

namespace Common;

/// <summary>List utilities; shuffling uses the game's shared random generator.</summary>
public static class ListExt
{
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = RandomUtils.Shared;
        int n = list.Count;
        while (n > 1)
        {
            int j = random.Next(n);
            n--;
            (list[j], list[n]) = (list[n], list[j]);
        }
    }

    /// <summary>Removes every element from an index to the end.</summary>
    public static void RemoveFromIndex<T>(this List<T> lst, int fromIndex)
    {
        if (fromIndex < lst.Count)
            lst.RemoveRange(fromIndex, lst.Count - fromIndex);
    }

    public static void RemoveLast<T>(this List<T> lst)
    {
        if (lst.Count > 0)
            lst.RemoveAt(lst.Count - 1);
    }

    /// <summary>Removes, from the last element to the first, each element of source that some element of removeList matches;
    /// the match gets the removeList element first.</summary>
    public static void RemoveByList<T, TRemove>(this List<T> source, List<TRemove> removeList, Func<TRemove, T, bool> match)
    {
        for (int i = source.Count - 1; i >= 0; i--)
        {
            for (int r = 0; r < removeList.Count; r++)
            {
                if (match(removeList[r], source[i]))
                {
                    source.RemoveAt(i);
                    break;
                }
            }
        }
    }
}
