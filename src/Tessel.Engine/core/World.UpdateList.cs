/*
 * Keeps the components of one hook in a list, with a dictionary from component to slot so that
 * Remove needs no search. Remove blanks the slot instead of shifting the rest, since a hook may
 * remove components while Run walks the list. Run closes the gaps once its walk is over.
 */
namespace Tessel.Engine;

public sealed partial class World
{
    /// <summary>Components that get one hook, in the order they were enabled; changes during a run apply to the next.</summary>
    private sealed class UpdateList
    {
        private readonly List<Component?> _items = [];
        private readonly Dictionary<Component, int> _index = [];
        private int _holes;

        public void Add(Component component)
        {
            if (_index.ContainsKey(component))
                return;
            _index[component] = _items.Count;
            _items.Add(component);
        }

        public void Remove(Component component)
        {
            if (!_index.Remove(component, out int at))
                return;
            _items[at] = null;
            _holes++;
        }

        public void Run(World world, Action<Component> call, string hook)
        {
            // Components added by a hook lie past this count and wait for the next run.
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var component = _items[i];
                // Pause also reaches enabled components that have not started.
                if (component is { IsEnabledNow: true, Started: true } || (component is { IsEnabledNow: true } && hook == "OnApplicationPause"))
                    world.Guard(component, hook, call);
            }
            if (_holes > 0)
                Compact();
        }

        private void Compact()
        {
            int kept = 0;
            for (int i = 0; i < _items.Count; i++)
            {
                var component = _items[i];
                if (component is null)
                    continue;
                // Slots [A, null, C] become [A, C], and C's index goes from 2 to 1.
                _items[kept] = component;
                _index[component] = kept;
                kept++;
            }
            _items.RemoveRange(kept, _items.Count - kept);
            _holes = 0;
        }
    }
}
