namespace Tessel;

/// <summary>
/// The shop's scroll list in three parts: the badge pass's VIP offer, the coin packs with the daily free coins, and
/// the bundles. It fills the home screen's shop page and the shop dialog alike.
/// </summary>
public sealed partial class ShopContent : Component
{
    public const float kBadgePartHeight = 410;
    public const float kCoinRowHeight = 120;
    public const float kBundleRowHeight = 300;
    public const float kPartHeaderHeight = 110;

    private static readonly GameStatic<ShopContent?> s_pageContent = new();

    /// <summary>The shop's list, and what stands in for it while the host reviews the game.</summary>
    public static readonly Template ContentTemplate = new("ui/ShopContent", Build);
    public static readonly Template ReviewTemplate = new("ui/ShopContent/Review", ReviewPlaceholder);

    public ScrollRect _scrollRect = null!;
    public Node _rtPartBadgeBundle = null!;
    public Text _lbBadgeBtnText = null!;
    public Node _rtPartCoin = null!;
    public CoinFreeItem _coinFreeItem = null!;
    public Node _rtPartBundle = null!;
    public Template pfCoinItem = null!;
    public Template pfBundleItem = null!;
    public readonly List<CoinItem> _coinItems = [];
    public readonly List<BundleItem> _bundleItems = [];
    private Action<int>? _onBuySuccess;

    public ScrollRect scrollRect => _scrollRect;

    /// <summary>The content of the home screen's shop page, while that page has one.</summary>
    public static ShopContent? PageContent => s_pageContent.Value.Alive();

    /// <summary>Fills the home screen's shop page: the review placeholder in review mode, else a built content.</summary>
    public static ShopContent? FillPage(Node page) => s_pageContent.Value = Fill(page, ContentTemplate, ReviewTemplate);

    /// <summary>The home screen's shop page has built this content, or none in review mode.</summary>
    public static void SetPageContent(ShopContent? content) => s_pageContent.Value = content;

    /// <summary>Places the shop's list, built and filled, or in review mode the placeholder, which gives none.</summary>
    public static ShopContent? Fill(Node parent, Template content, Template review)
    {
        if (DontDestroy.Instance?.IsIOSExamMode() == true)
        {
            parent.Add(review.Instantiate());
            return null;
        }
        var node = content.Instantiate();
        parent.Add(node);
        var shop = node.GetComponent<ShopContent>()!;
        shop.Init();
        return shop;
    }

    public void Init()
    {
        var config = ConfigMgr.Instance!;
        var coins = config.GetCoinIapItems();
        var bundles = config.bundleIapItems;
        bool badgeOpen = BadgeMgr.Instance?.IsOpen() == true;
        _rtPartBadgeBundle.SetActive(badgeOpen);
        SetHeight(_rtPartBadgeBundle, kBadgePartHeight);
        SetHeight(_rtPartCoin, (coins.Count + 1) * kCoinRowHeight + kPartHeaderHeight);
        SetHeight(_rtPartBundle, bundles.Count * kBundleRowHeight + kPartHeaderHeight);
        UpdateVipBtnText();
        for (int i = 0; i < coins.Count; i++)
        {
            var row = AddRow<CoinItem>(pfCoinItem, _rtPartCoin);
            row.Init(coins[i], i);
            _coinItems.Add(row);
        }
        _coinFreeItem.UpdateUI();
        _coinFreeItem.Node.SetAsLastSibling();
        for (int i = 0; i < bundles.Count; i++)
        {
            var row = AddRow<BundleItem>(pfBundleItem, _rtPartBundle);
            row.Init(bundles[i], i);
            _bundleItems.Add(row);
        }
    }

    private static T AddRow<T>(Template template, Node part) where T : Component
    {
        var node = template.Instantiate();
        part.Add(node);
        node.SetActive(true);
        return node.GetComponent<T>()!;
    }

    private static void SetHeight(Node part, float height)
    {
        var rect = part.Rect!;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }

    protected override void OnEnable()
    {
        _onBuySuccess ??= OnBuySuccess;
        if (EventMgr.Instance is { } events)
            events.OnIAPBuySuccess += _onBuySuccess;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events && _onBuySuccess is not null)
            events.OnIAPBuySuccess -= _onBuySuccess;
    }

    public void OnBuySuccess(int productId)
    {
        if (productId is 4001 or 4003 or 4004)
            UpdateVipBtnText();
    }

    public void UpdateVipBtnText()
    {
        var badge = BadgeMgr.Instance;
        _lbBadgeBtnText.Value = badge is null || !badge.IsVip() ? "激活VIP" : badge.badgeInfo.vipType switch
        {
            1 => "激活超级VIP",
            2 => "激活至尊VIP",
            _ => "已激活",
        };
    }

    public void Btn_BuyBadge()
    {
        if (BadgeMgr.Instance?.badgeInfo.vipType >= BadgeMgr.kVipType3)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_VipDialog);
    }

    public void Btn_HelpToBadge()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_Badge);
    }

    public void ClaimFreeCoin() => _coinFreeItem.Btn_Claim();

    /// <summary>Brings the free-coin row into view at once and, half a second later, points the tip at its button.</summary>
    public void AnimToFreeCoin()
    {
        ScrollTo(_coinFreeItem.Node);
        this.DelayRun(0.5f, ShowFingerTip);
    }

    /// <summary>Scrolls so that a laid-out row of the list stands in the middle of the view, as far as the list allows.</summary>
    public void ScrollTo(Node row)
    {
        var view = _scrollRect.RectTransform;
        var content = _scrollRect.Content!;
        float spare = content.Height - view.Height;
        if (spare <= 0)
            return;
        float rowTop = content.WorldToLocal(row.Rect!.WorldBounds.Center).Y;
        float fromTop = -rowTop - view.Height / 2;
        _scrollRect.VerticalNormalizedPosition = 1 - Math.Clamp(fromTop / spare, 0, 1);
        _scrollRect.StopMovement();
    }

    public void ShowFingerTip()
    {
        var button = _coinFreeItem.objBtnClaim;
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_FreeCoinInShopTip, null, panel =>
        {
            if (panel is UI_FreeCoinInShopTip tip && button.Alive() is { } alive)
                tip.SetPos(new Vector3(alive.Rect!.WorldBounds.Center, 0));
        });
    }
}
