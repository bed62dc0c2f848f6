/*
 * Checks MyObjPool on its own, then the ready-made pools of ObjCache, and last the handles a
 * routine can wait on. The pool test uses a private Box type, so the static _enablePool it
 * switches off belongs to MyObjPool<Box> and leaves other pools working.
 */
namespace Tessel.Tests.Shell;

public class PoolTests
{
    private sealed class Box
    {
        public int Value;
    }

    [Fact]
    public void APoolKeepsAtMostItsMaximumAndResetsOnlyWhatItKeeps()
    {
        int resets = 0;
        var pool = new MyObjPool<Box>(2, b => { b.Value = 0; resets++; }, "boxes");
        var a = pool.Get();
        var b = pool.Get();
        var c = pool.Get();
        a.Value = b.Value = c.Value = 5;
        pool.Put(a);
        pool.Put(b);
        pool.Put(c);
        // With a maximum of 2 the third object is dropped without a reset, which is why c still
        // holds 5.
        Assert.Equal(2, pool.size);
        Assert.Equal(2, resets);
        Assert.Equal(5, c.Value);
        // The object put back last comes out first.
        Assert.Same(b, pool.Get());

        // One object is left, and PreWarm adds two without regard to the maximum, giving 3. Put
        // does respect it, so the next object is refused.
        pool.PreWarm();
        Assert.Equal(3, pool.size);
        pool.Put(new Box());
        Assert.Equal(3, pool.size);
        pool.Clear();
        Assert.Equal(0, pool.size);

        MyObjPool<Box>._enablePool = false;
        pool.Put(a);
        Assert.Equal(0, pool.size);
        Assert.NotSame(a, pool.Get());
    }

    [Fact]
    public void AReturnedHandleComesBackCleared()
    {
        ShellGame.Start();
        var item = ObjCache.GetAAItem();
        item.res = "x";
        item.isOk = true;
        ObjCache.Put(item);
        var again = ObjCache.GetAAItem();
        // Getting the same object back shows that the cleared fields come from the pool's reset
        // and not from a new handle.
        Assert.Same(item, again);
        Assert.False(again.isOk);
        Assert.Null(again.res);

        var list = ObjCache.GetListInt();
        list.Add(3);
        ObjCache.Put(list);
        Assert.Empty(ObjCache.GetListInt());
        Assert.Equal(20, ObjCache.sAAItemPool.mMaxSize);
        Assert.Equal(3, ObjCache.sHashSetIntPool.mMaxSize);
    }

    private sealed class Waiter : Component
    {
        public readonly List<long> Resumed = [];

        public IEnumerator WaitOn(IWait wait)
        {
            yield return wait;
            Resumed.Add(World.Time.FrameCount);
        }
    }

    [Fact]
    public void ARoutineWaitingOnAHandleResumesInAFrameAfterItIsDone()
    {
        var game = ShellGame.Start();
        var waiter = game.Shell.Persistent.AddComponent<Waiter>();
        var item = ObjCache.GetAAItem();
        waiter.StartRoutine(waiter.WaitOn(item));
        game.Step(3);
        Assert.Empty(waiter.Resumed);
        // Setting the flag does not resume the routine by itself; the next frame's check does,
        // hence doneIn + 1.
        item.isOk = true;
        long doneIn = game.World.Time.FrameCount;
        Assert.Empty(waiter.Resumed);
        game.Step();
        Assert.Equal([doneIn + 1], waiter.Resumed);

        var empty = new AAItemList([]);
        Assert.False(empty.KeepWaiting);
        // Both templates are already loaded when the shell has started, so the list is done
        // without a step.
        var list = new AAItemList(["UI_ConfirmDialog", "UI_ImageFly"]);
        Assert.False(list.KeepWaiting);
        ObjCache.Put(list);
        Assert.Empty(list.mAAItems);
    }
}
