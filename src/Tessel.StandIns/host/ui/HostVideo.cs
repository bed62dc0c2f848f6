namespace Tessel.StandIns;

/// <summary>
/// The host's rewarded video: a card that counts three seconds down and then reports the video watched. Closing it
/// early reports nothing, as a host says nothing of an abandoned video.
/// </summary>
public sealed partial class HostVideo : Component
{
    public const string NodeName = "HostVideo";
    public const float kSeconds = 3;

    public HostStandIn _host = null!;
    public Text _lbCountdown = null!;
    public KitProgress _progress = null!;
    private float _elapsed;
    private int _shown = -1;
    private bool _answered;

    public static HostVideo? Show(HostStandIn host)
    {
        if (HostOverlays.Open(NodeName) is not { } root)
            return null;
        var card = Build(root);
        card._host = host;
        card.Refresh();
        return card;
    }

    protected override void Update()
    {
        if (_answered)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        Refresh();
        if (_elapsed < kSeconds)
            return;
        _answered = true;
        Node.Destroy();
        _host.FinishVideo();
        HostOverlays.Tell("watched", "");
    }

    public void Btn_Cancel()
    {
        if (_answered)
            return;
        _answered = true;
        Node.Destroy();
    }

    private void Refresh()
    {
        int left = (int)MathF.Ceiling(kSeconds - _elapsed);
        _progress.Value = _elapsed / kSeconds;
        if (left == _shown)
            return;
        _shown = left;
        _lbCountdown.Value = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }
}
