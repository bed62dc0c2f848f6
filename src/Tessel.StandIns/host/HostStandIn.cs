namespace Tessel.StandIns;

/// <summary>
/// The host activity on the desktop. It answers the game's calls with host messages posted to the game's thread,
/// so that every answer arrives in a later frame, as it would from a real host.
/// </summary>
public sealed class HostStandIn : IHostActivity
{
    private readonly string? _invitedBy;
    private World? _world;
    private bool _inviteSent;

    public HostStandIn(string userId, string? invitedBy, IClipboard clipboard, PaidOrderBook orders)
    {
        UserId = userId;
        _invitedBy = string.IsNullOrWhiteSpace(invitedBy) ? null : invitedBy.Trim();
        Clipboard = clipboard;
        Orders = orders;
    }

    /// <summary>The stable id of the player on this machine.</summary>
    public string UserId { get; }

    public IClipboard Clipboard { get; }

    public PaidOrderBook Orders { get; }

    /// <summary>Binds the host to the game whose thread its answers are posted to.</summary>
    public void Connect(World world) => _world = world;

    public void GetLoginState()
    {
        Send("ReceiveLoginState", UserId);
        if (_invitedBy is not null && !_inviteSent)
        {
            _inviteSent = true;
            Send("UpdateInviteInfo", _invitedBy);
        }
    }

    /// <summary>The host's own login is instant here, so it answers at once with the same player.</summary>
    public void Relogin() => Send("ReceiveLoginState", UserId);

    /// <summary>Raised when the game asks for a rewarded video; the host's video card shows itself on it.</summary>
    public event Action? VideoAsked;

    /// <summary>Raised when the game asks to pay, with the product id and the order number; the host's payment sheet shows itself on it.</summary>
    public event Action<string, string>? PayAsked;

    public void PlayVideo()
    {
        Note("asked to play a rewarded video; no video is offered yet, so none is reported watched");
        VideoAsked?.Invoke();
    }

    public void Pay(string id, string orderNumber)
    {
        Note($"asked to pay for product {id} under order {orderNumber}; no payment is taken yet");
        PayAsked?.Invoke(id, orderNumber);
    }

    public void SetJianQieBan(string txt) => Clipboard.SetText(txt);

    public void GetAllHavePayNoSendProduct()
    {
        foreach (var order in Orders.Undelivered)
            Send("PaySupplement", order);
    }

    public void HostLog(string msg) => Note(msg);

    public void ReportProductHaveSendByNumber(string num) => Orders.MarkDelivered(num);

    private void Send(string message, string argument)
    {
        if (_world is not { } world)
            return;
        world.Post(() => HostMessages.Deliver(message, argument));
    }

    private void Note(string line) => _world?.Log.Info("[host] " + line);
}
