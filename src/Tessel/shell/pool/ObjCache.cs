/*
 * Lends out reusable objects: a Get method takes a pooled object or makes a new one, and Put
 * resets it and keeps it while its pool has room. A borrower must drop its reference after Put,
 * since a later Get can hand out the same object.
 */
namespace Tessel;

/// <summary>The shared pools of wait handles, integer lists and integer sets, one set of pools per game.</summary>
public static class ObjCache
{
    private static readonly GameStatic<MyObjPool<AAItem>> s_aaItemPool =
        new(static () => new MyObjPool<AAItem>(20, static a => a.ResetAAItem(), "-- sAAItemPool --"));

    private static readonly GameStatic<MyObjPool<List<int>>> s_listIntPool =
        new(static () => new MyObjPool<List<int>>(3, static l => l.Clear(), "--sListIntPool--"));

    private static readonly GameStatic<MyObjPool<HashSet<int>>> s_hashSetIntPool =
        new(static () => new MyObjPool<HashSet<int>>(3, static s => s.Clear(), "--sHashSetIntPool--"));

    public static MyObjPool<AAItem> sAAItemPool => s_aaItemPool.Value;
    public static MyObjPool<List<int>> sListIntPool => s_listIntPool.Value;
    public static MyObjPool<HashSet<int>> sHashSetIntPool => s_hashSetIntPool.Value;

    public static AAItem GetAAItem() => sAAItemPool.Get();

    /// <summary>
    /// Return a handle once, after reading its res: the reset clears res and isOk, and a second Put
    /// could give two waiters the same handle.
    /// </summary>
    public static void Put(AAItem item) => sAAItemPool.Put(item);

    public static List<int> GetListInt() => sListIntPool.Get();

    public static void Put(List<int> list) => sListIntPool.Put(list);

    public static HashSet<int> GetHashSetInt() => sHashSetIntPool.Get();

    public static void Put(HashSet<int> set) => sHashSetIntPool.Put(set);

    /// <summary>
    /// Returns the handles inside the list and empties it; the AAItemList itself is not pooled.
    /// </summary>
    public static void Put(AAItemList list) => list.ResetAAItemList();
}
