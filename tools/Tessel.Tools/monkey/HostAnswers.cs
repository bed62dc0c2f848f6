using Tessel.StandIns;

namespace Tessel.Tools.Monkey;

/// <summary>
/// Answers the host's payment sheet and video card the way a player and a host might: at once, late, twice, cancelled,
/// or left for the random taps to find.
/// </summary>
public sealed class HostAnswers
{
    private readonly Random _random;
    private VirtualTimers _timers = null!;

    public HostAnswers(int seed) => _random = new Random(seed);

    public int Payments { get; private set; }
    public int Videos { get; private set; }

    /// <summary>Answers this game's host, on this game's clock.</summary>
    public void Attach(HostStandIn host, World world, VirtualTimers timers)
    {
        _timers = timers;
        host.PayAsked += (_, order) => OnPay(host, world, order);
        host.VideoAsked += () => OnVideo(host);
    }

    private void OnPay(HostStandIn host, World world, string order)
    {
        Payments++;
        HostPay? Sheet() => world.Find(HostPay.NodeName)?.GetComponent<HostPay>() is { IsAlive: true } sheet && sheet._orderNumber == order ? sheet : null;
        switch (_random.Next(6))
        {
            case 0:
                // Left on the screen for the random taps.
                break;
            case 1:
                _timers.After(TimeSpan.FromSeconds(0.5), () => Sheet()?.Btn_Confirm());
                break;
            case 2:
                _timers.After(TimeSpan.FromSeconds(_random.Next(5, 120)), () => Sheet()?.Btn_Confirm());
                break;
            case 3:
                _timers.After(TimeSpan.FromSeconds(0.5), () => Sheet()?.Btn_Confirm());
                _timers.After(TimeSpan.FromSeconds(_random.Next(1, 30)), () => host.ConfirmPayment(order));
                break;
            case 4:
                _timers.After(TimeSpan.FromSeconds(_random.Next(1, 30)), () => Sheet()?.Btn_Cancel());
                break;
            default:
                // Paid on the host's side while the game hears nothing until it checks.
                _timers.After(TimeSpan.FromSeconds(1), () =>
                {
                    host.Orders.MarkPaid(order);
                    Sheet()?.Btn_Cancel();
                });
                break;
        }
    }

    private void OnVideo(HostStandIn host)
    {
        Videos++;
        if (_random.Next(4) == 0)
            _timers.After(TimeSpan.FromSeconds(_random.Next(4, 20)), host.FinishVideo);
    }
}
