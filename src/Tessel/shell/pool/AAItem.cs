namespace Tessel;

/// <summary>
/// A completion handle that a routine waits on: the worker stores its result in <see cref="res"/> first and then
/// sets <see cref="isOk"/>; the waiter reads it and returns the handle once with <see cref="ObjCache.Put(AAItem)"/>.
/// </summary>
public sealed class AAItem : IWait
{
    public bool isOk;

    public object? res;

    public bool KeepWaiting => !isOk;

    public void ResetAAItem()
    {
        res = null;
        isOk = false;
    }
}
