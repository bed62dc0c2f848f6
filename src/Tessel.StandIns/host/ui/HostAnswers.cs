namespace Tessel.StandIns;

/// <summary>
/// The host's answers to its own screens, until the host stand-in answers them itself: a paid order is booked and
/// reported by its trade number, a dismissed sheet asks the game to check its orders, a finished video is reported
/// watched. Each answer reaches the game in a later frame, as a real host's would.
/// </summary>
internal static class HostAnswers
{
    public static void ConfirmPayment(this HostStandIn host, string orderNumber)
    {
        host.Orders.MarkPaid(orderNumber);
        Post("ReceivePayState", orderNumber);
    }

    public static void CancelPayment(this HostStandIn host, string orderNumber) => Post("OnCheckPay", orderNumber);

    public static void FinishVideo(this HostStandIn host) => Post("VideoSuccess", "");

    private static void Post(string message, string argument) =>
        GameWorld.Current?.Post(() => HostMessages.Deliver(message, argument));
}
