namespace Tessel;

/// <summary>The home page that the offer screens refresh when they close; none while home is not open.</summary>
public static class OfferHome
{
    public static HomePage? Page() =>
        UIMgr.Instance.Alive()?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)?.m_HomePage.Alive();
}
