/*
 * Shows one background node and lets the player pick its background. The list binds a record
 * through UpdateContent, which fills the texts, picture and road and then calls UpdateBg; that
 * works out _bgState from the player's level and the chosen background, and UpdateUI turns the
 * state into visible parts. UpdateBg also answers OnBgChangedEvent while the cell is enabled, so a
 * choice made in another cell can reach this one.
 */
namespace Tessel;

/// <summary>A background node of the journey road: once its level is passed, the player may use its background.</summary>
public sealed partial class UI_JourneyBgCell : BaseCell<JourneyItemData>, IJourneyKeepOut
{
    public enum BgState
    {
        UnFinish = 0,
        Selected = 1,
        UnSelected = 2,
    }

    public BgState _bgState;
    public Sprite? _spUnFinish;
    public Sprite? _spFinished;
    public Image _imgContent = null!;
    public Text _lbName = null!;
    public Text _lbDesc = null!;
    public RawImage _rawImage = null!;
    public Node _objBtnUse = null!;
    public Node _objBtnAlreadyUsed = null!;
    public Node _objLocker = null!;
    public Node _objImgMask = null!;
    public Image _imgFgProgress = null!;
    public RectTransform _rtUpTag = null!;
    public RectTransform _rtDownTag = null!;
    public RectTransform _rtMeTag = null!;
    public RectTransform _rtNode = null!;
    public RectTransform _rtCard = null!;

    private Action<int>? _onBgChanged;

    private int BgId => cellData.config.GetBgIndex();

    /// <summary>
    /// Cells put back among the spares are inactive and miss this event; UpdateContent makes up for
    /// it by reading the current background itself.
    /// </summary>
    protected override void OnEnable()
    {
        _onBgChanged ??= UpdateBg;
        if (UserItemMgr.Instance is { } items)
            items.OnBgChangedEvent += _onBgChanged;
    }

    protected override void OnDisable()
    {
        if (UserItemMgr.Instance is { } items)
            items.OnBgChangedEvent -= _onBgChanged;
    }

    public void AddKeepOut(List<RectTransform> rects)
    {
        rects.Add(_rtNode);
        rects.Add(_rtCard);
    }

    public override void UpdateContent(JourneyItemData data)
    {
        base.UpdateContent(data);
        UpdateProgress(data);
        int bgId = BgId;
        _lbName.Value = ConfigMgr.Instance!.GetHomeBgConfig(bgId).name;
        _lbDesc.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "通过第{0}关解锁.", data.targetLevel);
        // A reused cell still carries its last picture, so it is cleared before the new one is
        // asked for.
        _rawImage.Texture = null;
        SpriteMgr.Instance?.AsyncHomeBgThumb(bgId, texture =>
        {
            // The texture may arrive after the cell is gone or bound to another record; only a
            // match with the record asked for may set it.
            if (MyUtils.IsValid(_rawImage, true) && cellData == data)
                _rawImage.Texture = texture;
        });
        UpdateBg(UserItemMgr.Instance!.GetBgIndex());
    }

    public void UpdateProgress(JourneyItemData data)
    {
        int me = JourneyPage.Instance?.meCellIndex ?? -1;
        if (data.index != me)
        {
            // Larger indexes lie lower on the road and are full. With no marker cell, me is -1 and
            // every cell counts as full.
            _imgFgProgress.FillAmount = JourneyCellProgress.OtherFill(data.index, me);
            return;
        }
        float height = data.height;
        float fill = JourneyCellProgress.BgFill(data.targetLevel, DataMgr.GameData.GetLevel(), height,
            _rtDownTag.AnchoredPosition.Y, _rtUpTag.AnchoredPosition.Y);
        _imgFgProgress.FillAmount = fill;
        // Turns the fill into an offset from the cell's top: 0.8 of 450 gives 360 - 450 = -90, the
        // up tag.
        _rtMeTag.AnchoredPosition = new Vector2(_rtMeTag.AnchoredPosition.X, fill * height - height);
        JourneyPage.Instance?.UpdateMePosition(_rtMeTag);
    }

    public void UpdateBg(int selectedBgIndex)
    {
        if (cellData is null)
            return;
        // Strictly below: a node for level 30 opens when the player reaches 31.
        bool passed = cellData.targetLevel < DataMgr.GameData.GetLevel();
        _bgState = !passed ? BgState.UnFinish : selectedBgIndex == BgId ? BgState.Selected : BgState.UnSelected;
        _imgContent.Sprite = passed ? _spFinished : _spUnFinish;
        UpdateUI();
    }

    public void UpdateUI()
    {
        switch (_bgState)
        {
            case BgState.UnSelected:
                _objBtnUse.SetActive(true);
                _objBtnAlreadyUsed.SetActive(false);
                break;
            case BgState.Selected:
                _objBtnUse.SetActive(false);
                _objBtnAlreadyUsed.SetActive(true);
                break;
            case BgState.UnFinish:
                _objBtnUse.SetActive(false);
                _objBtnAlreadyUsed.SetActive(false);
                break;
            default:
                throw new InvalidOperationException(string.Format("未实现的 _bgState:{0}", _bgState));
        }
        bool locked = _bgState == BgState.UnFinish;
        _objLocker.SetActive(locked);
        _objImgMask.SetActive(locked);
        _lbDesc.Node.SetActive(locked);
    }

    public void Btn_Click()
    {
        if (_bgState != BgState.UnSelected)
        {
            MyLog.Info(string.Format("===> maybe state error! _bgState:{0}", _bgState));
            return;
        }
        SoundMgr.Instance?.PlayBtnClick();
        UserItemMgr.Instance!.SetBgIndex(BgId);
        // Set here as well, so this cell shows the choice without depending on the event.
        _bgState = BgState.Selected;
        UpdateUI();
    }
}
