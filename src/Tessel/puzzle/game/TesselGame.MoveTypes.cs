namespace Tessel;

public sealed partial class TesselGame
{
    /// <summary>
    /// One block of the drag selection. The first entry's offset is its position less the touch point at the pick;
    /// every other entry's is its position less the first block's.
    /// </summary>
    public struct MoveBox
    {
        public TesselBox Box;
        public Vector3 Offset;

        /// <summary>The block stood on the grid when it was picked; a covered block pulled along by a link did not.</summary>
        public bool OnGrid;
    }

    /// <summary>One cell of the dragged group with the colour it is tested with.</summary>
    public struct MoveNode(Cell pos, GameColor color)
    {
        public Cell Pos = pos;
        public GameColor Color = color;
    }
}
