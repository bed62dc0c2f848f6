namespace Tessel;

/// <summary>
/// The home screen's shop page: the shop content (or the review placeholder) under a page that takes swipes
/// towards the home page.
/// </summary>
public sealed class ShopPageHost : Component
{
    public PassiveSV? m_passiveSV;
    public int m_pageIndex;

    public PassiveSV? passiveSV => m_passiveSV;

    /// <summary>Binds the page to the strip and fills it with the shop.</summary>
    public void Init(PassiveSV passiveSV, int pageIndex)
    {
        m_passiveSV = passiveSV;
        m_pageIndex = pageIndex;
        GetComponent<HorMoveInput>()?.Init(passiveSV, pageIndex);
        ShopContent.FillPage(Node);
    }

    /// <summary>Scrolls to the free coins and points at them; nothing in review mode, which has no content.</summary>
    public void PointAtFreeCoin() => ShopContent.PageContent?.AnimToFreeCoin();
}
