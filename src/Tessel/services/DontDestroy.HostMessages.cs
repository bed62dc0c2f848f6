namespace Tessel;

// The host's messages to the root object. Each arrives on the game's thread with one text argument or none.
public partial class DontDestroy
{
    /// <summary>The host has reported its channel login.</summary>
    public bool wvLoginSuccess { get; private set; }

    /// <summary>Stores the player id; starts no login.</summary>
    public void LoginSuccess(string openId)
    {
        MyAndroid.Log("安卓的登录成功 并赋予openId" + openId);
        TempLocalData.LocalOpenId = openId;
    }

    /// <summary>The host's answer to the login-state question; a non-empty id ends the polling and logs in.</summary>
    public void ReceiveLoginState(string openId)
    {
        if (string.IsNullOrEmpty(openId))
        {
            MyAndroid.Log("安卓的登录成功 但openId为空");
            return;
        }
        TempLocalData.LocalOpenId = openId;
        if (MyHttp.Instance is { } http)
        {
            http.haveGotSuccessLoginSDKState = true;
            http.AndroidLogin(openId);
        }
        MyAndroid.Log("安卓的登录成功 并且openId" + openId + "不为空");
    }

    public void OnWvLoginSuccess()
    {
        MyPlatformUtils.WXInfo("===>OnWvLoginSuccess");
        wvLoginSuccess = true;
    }

    /// <summary>The host reports a video watched.</summary>
    public void VideoSuccess(string? ignored) => MyAndroid.SuccessInvokeVideoFun();

    public void MsgCheckSuccess()
    {
        MyPlatformUtils.WXInfo("===>MsgCheckSuccess content");
        MyPlatformUtils.CompleteMsgCheck(true);
    }

    public void MsgCheckFail()
    {
        MyPlatformUtils.WXInfo("====> MsgCheckFail");
        MyPlatformUtils.CompleteMsgCheck(false);
    }

    /// <summary>Another player invited this one; the invitation is uploaded once this player's id is known.</summary>
    public void UpdateInviteInfo(string friendOpenId) => StartRoutine(AsyncCheckInvite(friendOpenId));

    public IEnumerator AsyncCheckInvite(string friendOpenId)
    {
        while (true)
        {
            string selfOpenId = sPlayerInfo.GetOpenId();
            if (selfOpenId.Length > 0 && MyHttp.Instance is { } http)
            {
                http.UploadSharerOpenId(selfOpenId, friendOpenId);
                yield break;
            }
            yield return Wait.RealSeconds(1);
        }
    }
}
