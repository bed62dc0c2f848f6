using System.Reflection;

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

    /// <summary>The informational version of the game's assembly.</summary>
    public string? Version { get; } = typeof(IHostActivity).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;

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

    /// <summary>The payment the host was last asked for and has not yet seen confirmed or cancelled.</summary>
    public (string ProductId, string TradeNo)? PendingPayment { get; private set; }

    /// <summary>A rewarded video was asked for and not yet finished.</summary>
    public bool VideoRequested { get; private set; }

    /// <summary>Raised when the game asks for a rewarded video; the host's video card shows itself on it.</summary>
    public event Action? VideoAsked;

    /// <summary>Raised when the game asks to pay, with the product id and the order number; the host's payment sheet shows itself on it.</summary>
    public event Action<string, string>? PayAsked;

    public void PlayVideo()
    {
        VideoRequested = true;
        Note("asked to play a rewarded video");
        VideoAsked?.Invoke();
    }

    public void Pay(string id, string orderNumber)
    {
        Orders.MarkOpened(orderNumber);
        PendingPayment = (id, orderNumber);
        Note($"asked to pay for product {id} under order {orderNumber}");
        PayAsked?.Invoke(id, orderNumber);
    }

    /// <summary>The player paid: the order is recorded as paid, then the game hears the payment's end.</summary>
    public void ConfirmPayment(string tradeNo)
    {
        Orders.MarkPaid(tradeNo);
        if (PendingPayment is { } pending && pending.TradeNo == tradeNo)
            PendingPayment = null;
        Send("ReceivePayState", tradeNo);
    }

    /// <summary>The player left the payment sheet; the game is asked to check its open orders.</summary>
    public void CancelPayment()
    {
        PendingPayment = null;
        Send("OnCheckPay", "");
    }

    /// <summary>The player watched the video to its end.</summary>
    public void FinishVideo()
    {
        VideoRequested = false;
        Send("VideoSuccess", "");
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
