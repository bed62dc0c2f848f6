namespace Tessel;

/// <summary>
/// The host activity's eight methods. Each is a one-way request; the host answers later, if at all, with a host
/// message (<see cref="HostMessages"/>).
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
}
