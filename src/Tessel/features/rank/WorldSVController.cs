namespace Tessel;

/// <summary>The overall tab's list, of <see cref="UI_RankItemWorld"/> rows.</summary>
public sealed class WorldSVController : RankSVController;
