namespace Tessel;

/// <summary>A weekly row: its name cut to six characters, and the reward box of its place's bucket.</summary>
public sealed class UI_RankItemWeek : UI_RankItem
{
    public Image _imgBox = null!;
    public Sprite?[] _spBoxArray = [];

    protected override int NameLength => 6;

    public override void UpdateContent(RankItemData data)
    {
        base.UpdateContent(data);
        if (data.rank >= 1)
            _imgBox.Sprite = _spBoxArray[UI_RankDialog.GetBoxIndex(data.rank)];
    }

    public void Btn_RewardBox()
    {
        if (cellData is { rank: >= 1 } data)
            UIMgr.Instance!.GetPanel<UI_RankDialog>(UIConfig.UI_RankDialog)?.ShowBoxTips(_imgBox.Node.Rect!, data.rank);
    }
}
