namespace Tessel;

/// <summary>The weekly tab's list, of <see cref="UI_RankItemWeek"/> rows.</summary>
public sealed class WeekSVController : RankSVController;
