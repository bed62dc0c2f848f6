namespace Tessel.Engine;

public sealed partial class World
{
    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float realDelta)
    {
        Time.Advance(realDelta);
        Input.Process();
        RunPosted();

        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            RunStarts();
            _fixedUpdates.Run(this, static c => c.FixedUpdate(), "FixedUpdate");
        }

        RunStarts();
        _updates.Run(this, static c => c.Update(), "Update");
        Routines.Tick(endOfFrame: false);
        Tweens.Tick();
        Animator.Tick(this);
        _lateUpdates.Run(this, static c => c.LateUpdate(), "LateUpdate");
        for (int i = 0; i < Canvases.Count; i++)
            Canvases[i].Fit();
        Layout.Run(this);
        Routines.Tick(endOfFrame: true);
        RunDestruction();
    }

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var action))
            Guard("Posted message", action);
        if (_nextFrame.Count == 0)
            return;
        long frame = Time.FrameCount;
        for (int i = 0; i < _nextFrame.Count; i++)
        {
            if (_nextFrame[i].Frame > frame)
                continue;
            var action = _nextFrame[i].Action;
            _nextFrame.RemoveAt(i--);
            Guard("Deferred message", action);
        }
    }

    private void RunStarts()
    {
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            if (component.IsAlive && component.IsEnabledNow && !component.Started)
                component.RunStart();
        }
        _pendingStarts.Clear();
    }

    private void RunDestruction()
    {
        for (int round = 0; round < 8 && (_destroyNodes.Count > 0 || _destroyComponents.Count > 0); round++)
        {
            var components = _destroyComponents.ToArray();
            var nodes = _destroyNodes.ToArray();
            _destroyComponents.Clear();
            _destroyNodes.Clear();
            foreach (var component in components)
                component.DestroyNow();
            foreach (var node in nodes)
                node.DestroyNow();
        }
    }

    /// <summary>Ends the game: every root is deactivated, so that each component's disable hook runs (and saves),
    /// then the frame's destruction and posted messages are processed once.</summary>
    public void Shutdown()
    {
        foreach (var root in _roots.ToArray())
            root.SetActive(false);
        RunPosted();
        RunDestruction();
    }

    /// <summary>Handles what other threads have posted, without running a frame; for a short wait at quit.</summary>
    public void RunPostedMessages() => RunPosted();

    /// <summary>Tells every listener that the window was minimised or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        _pauseListeners.Run(this, paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false), "OnApplicationPause");
    }
}
