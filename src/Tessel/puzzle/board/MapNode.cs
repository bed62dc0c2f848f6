namespace Tessel;

/// <summary>What stands on one board cell.</summary>
public struct MapNode
{
    public Vector3 Pos;

    /// <summary>Index in <see cref="TesselGameData.Boxes"/> of the block on the cell; -1 for none.</summary>
    public int BoxIndex;

    /// <summary>No block may enter: the level map holds 0 here, or a crate stands here.</summary>
    public bool Obstacle;

    public bool ColorObstacle;

    /// <summary>The level map value; the gate's colour when <see cref="ColorObstacle"/>.</summary>
    public GameColor Color;

    /// <summary>Index in <see cref="TesselGameData.Woods"/> of the crate covering the cell; -1 for none.</summary>
    public int WoodIndex;
}
