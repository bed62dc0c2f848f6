/*
 * Connects components to the frame: Register puts a component on the list of each hook it has and
 * queues its start, and Unregister takes it off those lists. Destruction is only queued here, for
 * RunDestruction to carry out. Hooks and posted actions go through Guard, so that one failing call
 * is logged and the frame goes on.
 */
namespace Tessel.Engine;

public sealed partial class World
{
    internal void Register(Component component)
    {
        var hooks = component.HookFlags;
        if ((hooks & Component.Hooks.Update) != 0) _updates.Add(component);
        if ((hooks & Component.Hooks.FixedUpdate) != 0) _fixedUpdates.Add(component);
        if ((hooks & Component.Hooks.LateUpdate) != 0) _lateUpdates.Add(component);
        if ((hooks & Component.Hooks.Pause) != 0) _pauseListeners.Add(component);
        if (component is ILayoutController controller)
        {
            LayoutControllers.Add(controller);
            controller.LayoutDirty = true;
        }
        // A component that has started is not queued when it registers again.
        if (!component.Started)
            _pendingStarts.Add(component);
    }

    /// <summary>
    /// Leaves a pending start in place; RunStarts skips components that are not enabled by then.
    /// </summary>
    internal void Unregister(Component component)
    {
        _updates.Remove(component);
        _fixedUpdates.Remove(component);
        _lateUpdates.Remove(component);
        _pauseListeners.Remove(component);
        if (component is ILayoutController controller)
            LayoutControllers.Remove(controller);
    }

    internal void QueueDestroy(Node node) => _destroyNodes.Add(node);

    internal void QueueDestroy(Component component) => _destroyComponents.Add(component);

    /// <summary>Runs one hook; an error is logged and ends only that call.</summary>
    internal void Guard(Component component, string hook, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception error)
        {
            Log.Exception($"{hook} of {component}", error);
        }
    }

    public void Guard(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Exception(where, error);
        }
    }
}
