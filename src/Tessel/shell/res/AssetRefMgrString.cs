namespace Tessel;

/// <summary>
/// The loader by asset key: each key loads once, every caller that asked while it loaded gets the asset in the order
/// of asking, and the asset stays until one <see cref="Release"/> of its key. There is no reference count.
/// </summary>
public sealed class AssetRefMgrString : Component
{
    private static readonly GameStatic<AssetRefMgrString?> s_instance = new();

    public readonly Dictionary<string, AssetHandle> m_LivingResDict = [];
    public readonly Dictionary<string, AssetHandle> m_AsyncOperationHandles = [];
    public readonly Dictionary<string, Queue<Action<object?>>> m_QueuedRequests = [];

    public static AssetRefMgrString? Instance => s_instance.Value.Alive();

    protected override void Awake() => s_instance.Value = this;

    /// <summary>Hands the asset of a key to the callback: at once when it is loaded, otherwise when its one load ends.</summary>
    public void GetRes(string key, Action<object?> callback)
    {
        if (m_LivingResDict.TryGetValue(key, out var living))
        {
            callback(living.Result);
            return;
        }
        EnqueueSpawnForAfterInitialization(key, callback);
        if (!m_AsyncOperationHandles.ContainsKey(key))
            Load(key);
    }

    /// <summary>Forgets the loaded asset of a key and drops the callbacks still waiting for it; a load still under way
    /// then ends without keeping its asset.</summary>
    public void Release(string key)
    {
        m_LivingResDict.Remove(key);
        m_QueuedRequests.Remove(key);
    }

    /// <summary>The loaded asset of a key as a T (null when it is none); a key that is not loaded is an error.</summary>
    public T? SyncGetRes<T>(string key) where T : class
    {
        if (m_LivingResDict.TryGetValue(key, out var handle))
            return handle.Result as T;
        var line = "resKey:" + key + " 还未被缓存!";
        MyLog.Error(line);
        throw new KeyNotFoundException(line);
    }

    private void EnqueueSpawnForAfterInitialization(string key, Action<object?> callback)
    {
        if (!m_QueuedRequests.TryGetValue(key, out var queue))
            m_QueuedRequests[key] = queue = new Queue<Action<object?>>();
        queue.Enqueue(callback);
    }

    private void Load(string key)
    {
        var handle = new AssetHandle(key);
        m_AsyncOperationHandles[key] = handle;
        World.Assets.Load(key, asset =>
        {
            handle.Result = asset;
            handle.IsDone = true;
            OnLoaded(handle);
        });
    }

    private void OnLoaded(AssetHandle handle)
    {
        var key = handle.Key;
        m_AsyncOperationHandles.Remove(key);
        // A release while loading dropped the queue: nobody wants the asset any more, so it is not kept.
        if (!m_QueuedRequests.TryGetValue(key, out var queue))
            return;
        if (handle.Result is null)
            MyLog.Error("====>资源加载失败 key:" + key);
        m_LivingResDict[key] = handle;
        while (queue.Count > 0)
            queue.Dequeue()(handle.Result);
    }
}
