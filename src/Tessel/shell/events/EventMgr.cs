namespace Tessel;

/// <summary>
/// The game's 18 app-wide notifications. Subscribers run in the order they subscribed; one subscribed twice runs
/// twice; a change made while an event is raised takes effect from the next raise. A subscriber that fails stops
/// the raise and the error goes to the publisher.
/// </summary>
public sealed class EventMgr : Component
{
    private static readonly GameStatic<EventMgr?> s_instance = new();

    public static EventMgr? Instance => s_instance.Value.Alive();

    protected override void Awake() => s_instance.Value = this;

    /// <summary>Raised when the game went to the background, after its save and upload.</summary>
    public event Action? GameEnterBackgroundEvent;

    /// <summary>Raised when the game came back to the foreground.</summary>
    public event Action? GameEnterForcegroundEvent;

    /// <summary>Raised when a purchase was delivered, with its product id.</summary>
    public event Action<int>? OnIAPBuySuccess;

    /// <summary>Raised when the badge pass's red point may have changed.</summary>
    public event Action? OnBadgeRedPointEvent;

    /// <summary>Raised when the journey tab's red point may have changed.</summary>
    public event Action? OnJourneyRedPointEvent;

    /// <summary>Raised when the game-club entry's red point may have changed; the menu's follows.</summary>
    public event Action? OnYXQRedPointEvent;

    /// <summary>Raised when the subscription entry's red point may have changed; the menu's follows.</summary>
    public event Action? OnSubscribRedPointEvent;

    /// <summary>Raised when the add-to-my-apps entry's red point may have changed; the menu's follows.</summary>
    public event Action? OnAddToAppRedPointEvent;

    /// <summary>Raised when the add-to-desktop entry's red point may have changed; the menu's follows.</summary>
    public event Action? OnAddToDesktopRedPointEvent;

    /// <summary>Raised when the menu button's red point may have changed.</summary>
    public event Action? OnMenuRedPointEvent;

    /// <summary>Raised when the mail entry's red point may have changed; the menu's follows.</summary>
    public event Action? OnEmailRedPointEvent;

    /// <summary>Raised when the daily special share was made.</summary>
    public event Action? OnDailyEspecialShareEvent;

    /// <summary>Raised when the player granted nickname and avatar.</summary>
    public event Action? OnAuthEvent;

    /// <summary>Raised when the coin count changed, with the new count.</summary>
    public event Action<int>? OnCoinChangedEvent;

    /// <summary>Raised when the host reports that the player accepted the subscription.</summary>
    public event Action? SubcribeAgreeEvent;

    /// <summary>Raised when the host reports that the player refused the subscription.</summary>
    public event Action? SubcribeDonotAgreeEvent;

    /// <summary>Raised when the host reports where a touch ended.</summary>
    public event Action<int, int>? SubcribeTouchEvent;

    /// <summary>Raised when the nickname changed.</summary>
    public event Action? OnNicknameChangedEvent;

    public void ExecuteGameEnterBackgroundEvent() => GameEnterBackgroundEvent?.Invoke();

    public void ExecuteGameEnterForcegroundEvent() => GameEnterForcegroundEvent?.Invoke();

    public void ExecuteOnIAPBuySuccess(int productId)
    {
        MyLog.Info(string.Format("===>ExecuteOnIAPBuySuccess  productId:{0}", productId));
        OnIAPBuySuccess?.Invoke(productId);
    }

    public void ExecuteOnBadgeRedPointEvent() => OnBadgeRedPointEvent?.Invoke();

    public void ExecuteOnJourneyRedPointEvent() => OnJourneyRedPointEvent?.Invoke();

    public void ExecuteOnYXQRedPointEvent()
    {
        OnYXQRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnSubscribRedPointEvent()
    {
        OnSubscribRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnAddToAppRedPointEvent()
    {
        OnAddToAppRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnAddToDesktopRedPointEvent()
    {
        OnAddToDesktopRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnMenuRedPointEvent() => OnMenuRedPointEvent?.Invoke();

    public void ExecuteOnEmailRedPointEvent()
    {
        OnEmailRedPointEvent?.Invoke();
        OnMenuRedPointEvent?.Invoke();
    }

    public void ExecuteOnDailyEspecialShareEvent() => OnDailyEspecialShareEvent?.Invoke();

    public void ExecuteOnAuthEvent() => OnAuthEvent?.Invoke();

    /// <summary>Passes the coin count of the record, not the change.</summary>
    public void ExecuteOnCoinChangedEvent() => OnCoinChangedEvent?.Invoke(DataMgr.GameData.GetCoin());

    public void ExecuteSubcribeAgreeEvent() => SubcribeAgreeEvent?.Invoke();

    public void ExecuteSubcribeDonotAgreeEvent() => SubcribeDonotAgreeEvent?.Invoke();

    public void ExecuteSubcribeTouchEvent(int x, int y) => SubcribeTouchEvent?.Invoke(x, y);

    public void ExecuteOnNicknameChangedEvent() => OnNicknameChangedEvent?.Invoke();
}
