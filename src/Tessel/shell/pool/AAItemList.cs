namespace Tessel;

/// <summary>Waits until every handle of a list of alias loads is done.</summary>
public sealed class AAItemList : IWait
{
    public readonly List<AAItem> mAAItems = [];

    public AAItemList(List<string> aliases)
    {
        var resCache = ResCache.Instance ?? throw new InvalidOperationException("There is no ResCache.");
        mAAItems.AddRange(resCache.AsyncLoadAAItemList(aliases));
    }

    public bool KeepWaiting
    {
        get
        {
            for (int i = 0; i < mAAItems.Count; i++)
                if (!mAAItems[i].isOk)
                    return true;
            return false;
        }
    }

    /// <summary>Returns every handle to the pool and empties the list.</summary>
    public void ResetAAItemList()
    {
        for (int i = 0; i < mAAItems.Count; i++)
            ObjCache.Put(mAAItems[i]);
        mAAItems.Clear();
    }
}
