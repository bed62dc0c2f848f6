/*
 * Writes each call down as the method's name followed by its arguments, separated by spaces, so
 * that tests can compare whole sequences as plain text.
 */
namespace Tessel.Tests.Services;

/// <summary>A host activity that only writes down what it was asked.</summary>
internal sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Kept apart from Calls, so a log line more or less does not upset a comparison of the calls.
    /// </summary>
    public List<string> Logs { get; } = [];

    public void PlayVideo() => Calls.Add("PlayVideo");
    public void Relogin() => Calls.Add("Relogin");
    public void GetLoginState() => Calls.Add("GetLoginState");
    public void Pay(string id, string orderNumber) => Calls.Add($"Pay {id} {orderNumber}");
    public void SetJianQieBan(string txt) => Calls.Add("SetJianQieBan " + txt);
    public void GetAllHavePayNoSendProduct() => Calls.Add("GetAllHavePayNoSendProduct");
    public void HostLog(string msg) => Logs.Add(msg);
    public void ReportProductHaveSendByNumber(string num) => Calls.Add("ReportProductHaveSendByNumber " + num);
}
