namespace Tessel;

/// <summary>
/// A tutorial: a picture, a name and one or two lines. The four item tutorials also hand out two of the item and
/// make the player use one at once, through a pointing hand over a copy of the item's button. Every opening follows
/// one pause of the level, which the closing undoes.
/// </summary>
public sealed partial class UI_TutorialDialog : UIPanel
{
    public Text _lbTitle = null!;
    public Text _lbName = null!;
    public Text _lbBtnText = null!;
    public RawImage _rimgIcon = null!;
    public Text[] _lbDescArray = [];
    public Node _panel = null!;
    public Image _bg = null!;
    public Node _itemRoot = null!;
    public List<Node> _itemObjs = [];
    public Node _hand = null!;

    private PanelData<int>? _realData;
    private TutorialInfo? _tutorialInfo;
    private AssetReference? _curImageAssetRef;

    public TutorialInfo? Info => _tutorialInfo;

    private int Id => _realData?.value ?? -1;

    /// <summary>Opened with the <see cref="TutorialId"/> value.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _realData = data as PanelData<int>;
        _tutorialInfo = GetTutorialInfo(Id);
        _lbTitle.Value = _tutorialInfo.title;
        _lbName.Value = "您已解锁 <color=#8DD4FF>" + _tutorialInfo.name + "</color>";
        _lbBtnText.Value = _tutorialInfo.btnText;

        _curImageAssetRef = GetImageAssetReference(Id);
        _rimgIcon.Color = SpriteMgr.sTransparentColor;
        ManualCache.Instance?.AsyncLoadLevelTexture(_curImageAssetRef.RuntimeKey, texture =>
        {
            if (!MyUtils.IsValid(_rimgIcon, true))
                return;
            _rimgIcon.Color = Color.White;
            _rimgIcon.Texture = texture;
        });

        var lines = _tutorialInfo.descList;
        for (int i = 0; i < _lbDescArray.Length; i++)
        {
            bool shown = i < lines.Count;
            _lbDescArray[i].Node.SetActive(shown);
            if (shown)
                _lbDescArray[i].Value = lines[i];
        }
    }

    /// <summary>The card's button: a rule tutorial closes; an item tutorial gives two of the item and points at it.</summary>
    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        int id = Id;
        if (id >= 4)
        {
            Close();
            return;
        }
        _bg.TweenColor(new Color(0, 0, 0, 0.4f), 0.2f);
        _panel.SetActive(false);
        _itemRoot.SetActive(true);
        var copy = _itemObjs[id];
        copy.SetActive(true);
        var at = copy.Rect!.WorldBounds.Center;
        if (UIMgr.Instance?.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel) is { } game)
            at = ItemButton(game, id).RectTransform.WorldBounds.Center;
        var layer = _itemRoot.Rect!;
        _hand.Rect!.AnchoredPosition = layer.WorldToLocal(at);
        _hand.SetActive(true);
        UserItemMgr.Instance?.AddProp((int)RewardID.Prop_FrozenTime + id, 2);
    }

    private static Button ItemButton(UI_GamePanel game, int index) => index switch
    {
        0 => game._btnItem1,
        1 => game._btnItem2,
        2 => game._btnItem3,
        _ => game._btnItem4,
    };

    /// <summary>The hand over the item: one is spent and used at once, guided, and the tutorial closes.</summary>
    public void Btn_Hand()
    {
        int id = Id;
        if (id is >= 0 and < 4)
        {
            UserItemMgr.Instance?.UseProp((int)RewardID.Prop_FrozenTime + id, 1);
            if (TesselGame.Instance is { } game)
            {
                switch (id)
                {
                    case 0: game.UseItem1(true); break;
                    case 1: game.UseItem2(true); break;
                    case 2: game.UseItem3(true); break;
                    default: game.UseItem4(true); break;
                }
            }
        }
        Close();
    }

    /// <summary>Undoes the opener's pause, lets the boosters start, and lets the picture go.</summary>
    public override void OnClose()
    {
        base.OnClose();
        if (TesselGame.Instance is { } game)
        {
            game.GamePursue();
            game.OnTutorialClose();
        }
        if (_curImageAssetRef is { RuntimeKey.Length: > 0 } picture)
            AssetRefMgrString.Instance?.Release(picture.RuntimeKey);
    }
}
