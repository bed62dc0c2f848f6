namespace Tessel.Engine;

internal static class Ordering
{
    /// <summary>Sorts in place by a key, keeping the order of equal keys, without allocating.</summary>
    public static void InsertionSort<T>(List<T> items, Func<T, int> key)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int k = key(item), j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
