namespace Tessel;

/// <summary>
/// The home screen's shop page: the shop's list (or, while the host reviews the game, its placeholder) on a page
/// that takes swipes across to the home page.
/// </summary>
public sealed class ShopPage : Component
{
    public Template _pfShopContent = null!;
    public Template _pfIOSExam = null!;
    public Node _rtContainer = null!;
    public ShopContent? _shopContent;
    public PassiveSV? m_passiveSV;
    public int m_pageIndex;

    public ShopContent? shopContent => _shopContent.Alive();

    public PassiveSV? passiveSV => m_passiveSV;

    /// <summary>Binds the page to the strip and builds the shop on it.</summary>
    public void Init(PassiveSV passiveSV, int pageIndex)
    {
        m_passiveSV = passiveSV;
        m_pageIndex = pageIndex;
        GetComponent<HorMoveInput>()?.Init(passiveSV, pageIndex);
        _shopContent = ShopContent.Fill(_rtContainer, _pfShopContent, _pfIOSExam);
        // The list ends above the tab bar, so that its last row's button can be scrolled into reach.
        if (_shopContent?.Node.Rect is { } list)
            list.OffsetMin = list.OffsetMin with { Y = UI_HomePanel.kTabBarHeight + 10 };
        ShopContent.SetPageContent(_shopContent);
    }

    /// <summary>Scrolls to the free coins and points at them; nothing in review mode, which has no content.</summary>
    public void AnimToFreeCoin() => shopContent?.AnimToFreeCoin();
}
