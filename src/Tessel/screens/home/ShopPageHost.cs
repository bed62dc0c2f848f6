namespace Tessel;

/// <summary>
/// The home screen's shop page: an empty page that the shop's own code fills when the home panel builds it. Until
/// then it only takes swipes towards the home page.
/// </summary>
public sealed class ShopPageHost : Component
{
    /// <summary>Fills a new shop page node; set once by the shop's code.</summary>
    public static Action<Node>? Fill;

    /// <summary>Points at the shop's free coins on a shop page node; set once by the shop's code.</summary>
    public static Action<Node>? AnimToFreeCoin;

    public PassiveSV? m_passiveSV;
    public int m_pageIndex;

    public PassiveSV? passiveSV => m_passiveSV;

    /// <summary>Binds the page to the strip and lets the shop's code fill it.</summary>
    public void Init(PassiveSV passiveSV, int pageIndex)
    {
        m_passiveSV = passiveSV;
        m_pageIndex = pageIndex;
        GetComponent<HorMoveInput>()?.Init(passiveSV, pageIndex);
        Fill?.Invoke(Node);
    }

    public void PointAtFreeCoin() => AnimToFreeCoin?.Invoke(Node);
}
