namespace Tessel;

/// <summary>Badges that fly to the badge pass; they never grow beyond 0.75.</summary>
public sealed partial class UI_BadgeFlyAnim : IconsFlyPanel
{
    protected override float PopScale => 0.75f;
}
