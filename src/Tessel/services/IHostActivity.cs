namespace Tessel;

/// <summary>
/// The host activity's eight methods. Each is a one-way request; the host answers later, if at all, with a host
/// message (<see cref="HostMessages"/>). The host may also tell the game's version.
/// </summary>
public interface IHostActivity
{
    void PlayVideo();

    void Relogin();

    void GetLoginState();

    void Pay(string id, string orderNumber);

    void SetJianQieBan(string txt);

    void GetAllHavePayNoSendProduct();

    void HostLog(string msg);

    void ReportProductHaveSendByNumber(string num);

    /// <summary>The game's version as the host knows it; null for a host that gives none.</summary>
    string? Version => null;
}
