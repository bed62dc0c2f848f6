namespace Tessel;

/// <summary>A bounded pool: it keeps at most <see cref="mMaxSize"/> returned objects and resets each as it takes it back.</summary>
public sealed class MyObjPool<T> where T : new()
{
    private static readonly GameStatic<bool> s_enablePool = new(static () => true);

    public readonly Stack<T> mPool;
    public readonly int mMaxSize;
    public readonly Action<T>? mResetAction;
    public readonly string _debugName;

    public MyObjPool(int pMaxSize, Action<T>? resetAction, string dbgName)
    {
        mMaxSize = pMaxSize;
        mResetAction = resetAction;
        _debugName = dbgName;
        mPool = new Stack<T>(pMaxSize);
    }

    /// <summary>With the pool off for this element type, every <see cref="Get"/> makes a new object and nothing is kept.</summary>
    public static bool _enablePool { get => s_enablePool.Value; set => s_enablePool.Value = value; }

    public int size => mPool.Count;

    public T Get() => _enablePool && mPool.Count > 0 ? mPool.Pop() : new T();

    public void Put(T t)
    {
        if (!_enablePool || mPool.Count >= mMaxSize)
            return;
        mResetAction?.Invoke(t);
        mPool.Push(t);
    }

    /// <summary>Adds <see cref="mMaxSize"/> new objects, whatever the pool holds already.</summary>
    public void PreWarm()
    {
        for (int i = 0; i < mMaxSize; i++)
            mPool.Push(new T());
    }

    public void Clear() => mPool.Clear();

    public override string ToString() => $"{_debugName} ({size}/{mMaxSize})";
}
