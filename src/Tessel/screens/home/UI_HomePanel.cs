/*
 * Wires the home screen together each time it is shown. OnShow sizes the header, starts the tab
 * bar and the strip on page 1, builds the pages, stores the screen points of three header items in
 * App, and then sets the red points. After that, index changes run both ways: the tab bar's event
 * scrolls the strip, and the strip's event moves the tab bar, both numbering shop 0, home 1 and
 * journey 2. While enabled, the panel also refreshes two red points on EventMgr's events.
 */
namespace Tessel;

/// <summary>
/// The home screen between levels: a header with coins, energy, menu and settings, a strip of three pages (shop,
/// home, journey) moved by the tab bar and by swipes, three red points, and a touch blocker that the home page
/// raises while its pop-ups run. Every visit builds a new one: starting a level closes it.
/// </summary>
public sealed partial class UI_HomePanel : UIPanel
{
    public const float kHeaderHeight = 120;
    public const float kNotchedHeaderHeight = 180;

    public PanelData_Home? _realData;
    public ShopPage? m_ShopPage;
    public HomePage? m_HomePage;
    public JourneyPage? m_CollectionPage;

    public HomeTabMgr m_HomeTabMgr = null!;
    public PassiveSV m_PassiveSV = null!;
    /// <summary>
    /// OnShow runs each template once and puts the node under the matching root below, so all six
    /// must be set first.
    /// </summary>
    public Func<Node> m_pfShopPage = null!;
    public Func<Node> m_pfHomePage = null!;
    public Func<Node> m_pfJourneyPage = null!;
    public Node m_ObjShopPageRoot = null!;
    public Node m_ObjHomePageRoot = null!;
    public Node m_ObjJourneyPageRoot = null!;
    public RectTransform _rtHeader = null!;
    public RectTransform _rtPassivSV = null!;
    public RectTransform rtCoin = null!;
    public RectTransform rtPower = null!;
    public RectTransform rtProp = null!;
    public RectTransform rtMenuPosTag = null!;
    public Node _objJourneyTabRedPoint = null!;
    public Node _objShopTabRedPoint = null!;
    public Node _objMenuRedPoint = null!;
    public Node _objDontTouch = null!;

    /// <summary>
    /// Kept in fields so that OnDisable hands back the very delegates OnEnable added; the pairs
    /// must stay matched, or a disabled panel would still be called.
    /// </summary>
    private Action? _onJourneyRedPoint;
    private Action? _onMenuRedPoint;

    public ShopPage? shopPage => m_ShopPage;
    public HomePage? homePage => m_HomePage;

    /// <summary>Shows or hides the first-purchase entry after a purchase.</summary>
    public void UpdateFirstChargeVisible() => m_HomePage?.UpdateFirstChargeVisible();
    public JourneyPage? journeyPage => m_CollectionPage;

    protected override void OnEnable()
    {
        _onJourneyRedPoint ??= CheckJournyTabRedPoint;
        _onMenuRedPoint ??= CheckMenuRedPoint;
        if (EventMgr.Instance is not { } events)
            return;
        events.OnJourneyRedPointEvent += _onJourneyRedPoint;
        events.OnMenuRedPointEvent += _onMenuRedPoint;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is not { } events)
            return;
        events.OnJourneyRedPointEvent -= _onJourneyRedPoint;
        events.OnMenuRedPointEvent -= _onMenuRedPoint;
    }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData_Home;
        AdapterUI();
        m_HomeTabMgr.Init(1);
        m_PassiveSV.Init(1);
        // Subscribing comes after both Init(1) calls, so nothing they raise can start a scroll or
        // a tab switch here.
        m_HomeTabMgr.UpdateTabIndexEvent += OnTabChanged;
        m_PassiveSV.PositionChangedEvent += static _ => { };
        m_PassiveSV.SelectionChangedEvent += SelectionChanged;

        m_ShopPage = Create(m_pfShopPage, m_ObjShopPageRoot).GetComponent<ShopPage>();
        m_ShopPage?.Init(m_PassiveSV, 0);
        m_HomePage = Create(m_pfHomePage, m_ObjHomePageRoot).GetComponent<HomePage>();
        m_HomePage?.Init(this);
        m_CollectionPage = Create(m_pfJourneyPage, m_ObjJourneyPageRoot).GetComponent<JourneyPage>();
        m_CollectionPage?.Init();

        // The swipe input may sit on the page's root or deeper, even on an inactive node, hence
        // the search with includeInactive; the number is the page's place in the strip.
        m_HomePage?.Node.GetComponentInChildren<HorMoveInput>(includeInactive: true)?.Init(m_PassiveSV, 1);
        m_CollectionPage?.Node.GetComponentInChildren<HorMoveInput>(includeInactive: true)?.Init(m_PassiveSV, 2);

        // Taken only after AdapterUI has sized the header, since a later resize would not update
        // these stored points.
        App.sCoin_UIPos = WorldPoint(rtCoin);
        App.sPower_UIPos = WorldPoint(rtPower);
        App.sProp_UIPos = WorldPoint(rtProp);
        MyLog.Info(string.Format("App.sCoin_UIPos:{0}", App.sCoin_UIPos));
        MyLog.Info(string.Format("App.sPower_UIPos:{0}", App.sPower_UIPos));

        // Has to follow m_CollectionPage.Init, which rebuilds JourneyPage.dataSource for the
        // present level; earlier, the check would read old nodes or an empty list.
        CheckJournyTabRedPoint();
        CheckMenuRedPoint();
        CheckShopTabRedPoint();
    }

    private static Node Create(Func<Node> template, Node parent)
    {
        var node = template();
        parent.Add(node);
        return node;
    }

    /// <summary>The middle of a rectangle in the UI's world space.</summary>
    private static Vector3 WorldPoint(RectTransform rect) => new(rect.WorldBounds.Center, 0);

    /// <summary>A taller header on notched screens; the strip starts below it.</summary>
    public void AdapterUI()
    {
        MyLog.Info(string.Format("_rtPassivSV.offsetMax:{0}", _rtPassivSV.OffsetMax));
        if (MyUtils.IsLiuhaiping())
        {
            _rtHeader.SizeDelta = _rtHeader.SizeDelta with { Y = kNotchedHeaderHeight };
            _rtPassivSV.OffsetMax = _rtPassivSV.OffsetMax with { Y = -kNotchedHeaderHeight };
        }
        else
        {
            _rtHeader.SizeDelta = _rtHeader.SizeDelta with { Y = kHeaderHeight };
            _rtPassivSV.OffsetMax = _rtPassivSV.OffsetMax with { Y = _rtPassivSV.OffsetMax.Y - kHeaderHeight };
        }
    }

    /// <summary>
    /// A panel opened without home data reports Boot, which also makes IsFromGame false.
    /// </summary>
    public From GetFrom() => _realData?.from ?? From.Boot;

    public bool IsFromGame() => GetFrom() is From.GameWin or From.GamePause or From.GameFailed;

    public void EnableDontTouch() => _objDontTouch.SetActive(true);

    public void DisableDontTouch() => _objDontTouch.SetActive(false);

    public void NaviToShopTab() => m_HomeTabMgr.SwitchTo(0, true);

    public void NaviToJurneyTab() => m_HomeTabMgr.SwitchTo(2, true);

    public bool IsShopTab() => m_HomeTabMgr.tabIndex == 0;

    public void ShowFreeCoinInShopTip()
    {
        m_HomeTabMgr.SwitchTo(0, true);
        // The animation starts one frame after the switch, and the page is looked up at that
        // moment; a null page is skipped.
        this.DelayOneFrameRun(() => m_ShopPage?.AnimToFreeCoin());
    }

    private void OnTabChanged(int index)
    {
        m_PassiveSV.AnimScroll(index, true);
        UpdateHighLight(index);
    }

    private void SelectionChanged(int index)
    {
        m_HomeTabMgr.SwitchTo(index, false);
        UpdateHighLight(index);
    }

    /// <summary>
    /// Turns a page index into a place along the tab bar from 0 to 1, half a unit per page: index 1
    /// gives 0.5. Any other index leaves the highlight where it is.
    /// </summary>
    private void UpdateHighLight(int index)
    {
        switch (index)
        {
            case 0:
                m_HomeTabMgr.UpdateHighLight(0);
                break;
            case 1:
                m_HomeTabMgr.UpdateHighLight(0.5f);
                break;
            case 2:
                m_HomeTabMgr.UpdateHighLight(1);
                break;
        }
    }

    /// <summary>On when a passed journey node, not a background, is still unclaimed.</summary>
    public void CheckJournyTabRedPoint()
    {
        int level = DataMgr.GameData.GetLevel();
        var items = UserItemMgr.Instance!;
        var nodes = JourneyPage.dataSource;
        bool on = false;
        // The list runs from the top of the road down, so the walk starts at its end, the lowest
        // node, and climbs.
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            // The first node not yet passed ends the search. A node at the player's own level is
            // not passed: at level 20, a node for 19 is tested and one for 20 stops the loop.
            if (node.targetLevel >= level)
                break;
            if (!node.config.IsBgReward() && !items.JourneyHasClaimed(node.targetLevel))
            {
                on = true;
                break;
            }
        }
        _objJourneyTabRedPoint.SetActive(on);
    }

    public void CheckMenuRedPoint()
    {
        var items = UserItemMgr.Instance!;
        bool on = items.YXQRedPointVisible() || items.SubscribeRedPointVisible() || items.AddToAppRedPointVisible()
            || items.AddToDesktopRedPointVisible() || EmailMgr.Instance?.hasUnreadEmail == true;
        _objMenuRedPoint.SetActive(on);
    }

    /// <summary>
    /// Lit while the free coin flag is unset. OnShow sets it once and no event subscribed here
    /// refreshes it, so a later claim needs another call.
    /// </summary>
    public void CheckShopTabRedPoint() => _objShopTabRedPoint.SetActive(!UserItemMgr.Instance!.userItemInfo.dailyClaimedFreeCoinInShop);

    public void Btn_Setting()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_Setting);
    }

    public void Btn_Menu()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_MenuDialog);
    }
}
