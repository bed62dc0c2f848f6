namespace Tessel;

public sealed partial class TesselBox
{
    /// <summary>A block that replaces this one when a missile hits a cell: its origin offset from the hit block's origin.</summary>
    public struct BombPiece
    {
        public Cell pos;
        public int id;
        public LevelBoxProp prop;
        public int[] propValue;
    }

    /// <summary>One cell of the shape and the pieces a hit on it leaves.</summary>
    public sealed class BoxOffset
    {
        public Cell pos;
        public List<BombPiece> pieces = [];
    }
}
