namespace Tessel;

/// <summary>The first level's pointing hand over the board; touches pass through it, and the first move ends it.</summary>
public sealed partial class UI_GuideDialog : UIPanel
{
    /// <summary>The board point the hand shows.</summary>
    public static readonly Vector3 kBoardPoint = new(3, 0, 3);

    public RectTransform _hand = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        if (Camera.Main(World) is not null && UIMgr.Instance is { } ui)
            _hand.Node.Position = ui.WorldPointToUIWorldPoint(kBoardPoint);
    }

    protected override void Update()
    {
        if (TesselGame.Instance is { Data: { } data } && data.State >= TesselGameState.Gaming)
            Close();
    }
}
