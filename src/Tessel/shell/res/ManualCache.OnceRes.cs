namespace Tessel;

public sealed partial class ManualCache
{
    /// <summary>Holds one indexed asset at a time: the previous one is released only once the next has loaded.</summary>
    public sealed class OnceRes(ManualCache owner, string prefix)
    {
        public readonly string _prefix = prefix;

        /// <summary>The index whose load completed last.</summary>
        public int _curLoadedIndex = -1;

        /// <summary>The index to release once the next load completes.</summary>
        public int _oldLoadedIndex = -1;

        public string GetResKey(int index) => owner.GetResKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", _prefix, index));

        public AAItem Load(int index)
        {
            var item = ObjCache.GetAAItem();
            _oldLoadedIndex = _curLoadedIndex;
            Loader.GetRes(GetResKey(index), asset =>
            {
                _curLoadedIndex = index;
                item.res = asset;
                item.isOk = true;
                if (_oldLoadedIndex >= 0 && _oldLoadedIndex != _curLoadedIndex)
                {
                    Loader.Release(GetResKey(_oldLoadedIndex));
                    _oldLoadedIndex = -1;
                }
            });
            return item;
        }
    }
}
