using System.Text.Json;

namespace Tessel;

public sealed partial class MyHttp
{
    /// <summary>Failed transport attempts of the running login; a new login counts again from 0.</summary>
    public int _loginRetryCount;

    /// <summary>How many replies the test switch has turned into code -1.</summary>
    public int _testRetryCount;

    /// <summary>The watchdog of the latest login fired.</summary>
    public bool _asyncLoginTimeOut;

    public Action<bool>? androidCallBack;

    /// <summary>The host's player id arrived before a login callback was stored; the login starts once one is.</summary>
    public bool forLaterShouldLogin;

    /// <summary>The host has answered with a non-empty player id; ends the polling.</summary>
    public bool haveGotSuccessLoginSDKState;

    private string _earlyOpenId = "";

    public const float kLoginWatchdogSeconds = 6.3f;
    public const int kLoginTimeOutSeconds = 6;

    /// <summary>One login from its start to its answer; its time-out mark drops only its own late answer.</summary>
    private sealed class LoginRun
    {
        public bool TimedOut;
    }

    public void SetAndroidLogin(Action<bool> callback)
    {
        androidCallBack = callback;
        if (forLaterShouldLogin && _earlyOpenId.Length > 0)
            AndroidLogin(_earlyOpenId);
        StartRoutine(LoopWaitSDKLogin());
    }

    public IEnumerator LoopWaitSDKLogin()
    {
        while (!haveGotSuccessLoginSDKState)
        {
            MyAndroid.GetSDKLoginState();
            yield return Wait.Seconds(1);
        }
    }

    public void AndroidLogin(string openid)
    {
        forLaterShouldLogin = false;
        if (androidCallBack is { } callback)
        {
            _earlyOpenId = "";
            LoginWithOpenId(openid, callback);
            return;
        }
        MyPlatformUtils.WXInfo("登录准备异常");
        forLaterShouldLogin = true;
        _earlyOpenId = openid;
    }

    public void LoginWithOpenId(string openId, Action<bool> callback)
    {
        string url = Url(m_LoginPath);
        string reqStr = new JsonBody().Add("code", "").Add("openid", openId).Add("platform", kPlatformKey).ToString();
        // The platform key is a secret of the build, so the logged request shows it masked.
        string logged = new JsonBody().Add("code", "").Add("openid", openId).Add("platform", "***").ToString();
        MyAndroid.Log("登录服务端 url:" + url + ",reqStr:" + logged);
        StartLogin(url, reqStr, callback);
    }

    public void LoginWithCode(string code, Action<bool> callback)
    {
        string reqStr = new JsonBody().Add("code", code).Add("openid", "").Add("platform", kPlatformKey).ToString();
        StartLogin(Url(m_LoginPath), reqStr, callback);
    }

    /// <summary>The test login with the loading screen's player id, which must begin with "qaplayerid_".</summary>
    public void EditorLogin(Action<bool> callback)
    {
        string openId = Loading.Instance.Alive()?.testOpenId ?? "";
        if (openId.StartsWith("qaplayerid_", StringComparison.Ordinal))
            LoginWithOpenId(openId, callback);
        else
            MyLog.Error("测试openid请以 qaplayerid_ 开头");
    }

    private void StartLogin(string url, string reqStr, Action<bool> callback)
    {
        _loginRetryCount = 0;
        _asyncLoginTimeOut = false;
        InternelLogin(url, reqStr, callback, new LoginRun());
    }

    /// <summary>One attempt; only the first attempt of a login is watched.</summary>
    public void InternelLogin(string url, string reqStr, Action<bool> callback) => InternelLogin(url, reqStr, callback, new LoginRun());

    private void InternelLogin(string url, string reqStr, Action<bool> callback, LoginRun run)
    {
        AAItem? done = null;
        if (_loginRetryCount <= 0)
        {
            done = ObjCache.GetAAItem();
            StartRoutine(AsyncLoginTimeOut(done, kLoginWatchdogSeconds, callback, run));
        }
        StartRoutine(AsyncPost(url, reqStr, (ok, text) => OnLoginReply(url, reqStr, callback, run, done, ok, text), kLoginTimeOutSeconds));
    }

    public IEnumerator AsyncLoginTimeOut(AAItem handle, float timeOut, Action<bool> callback) =>
        AsyncLoginTimeOut(handle, timeOut, callback, new LoginRun());

    private IEnumerator AsyncLoginTimeOut(AAItem handle, float timeOut, Action<bool> callback, LoginRun run)
    {
        yield return Wait.Seconds(timeOut);
        if (handle.isOk)
        {
            // The answer has come and will not touch the handle again.
            ObjCache.Put(handle);
            yield break;
        }
        MyPlatformUtils.WXInfo("AsyncLoginTimeOut 触发.");
        _asyncLoginTimeOut = true;
        run.TimedOut = true;
        callback(false);
    }

    private void OnLoginReply(string url, string reqStr, Action<bool> callback, LoginRun run, AAItem? done, bool ok, string text)
    {
        if (done is not null)
            done.isOk = true;
        if (run.TimedOut)
        {
            MyPlatformUtils.WXInfo("理论上不可能执行到这里!");
            return;
        }
        MyPlatformUtils.WXInfo("收到登录结果......");
        MyAndroid.Log("收到服务端登录结果......");
        if (!ok)
        {
            MyAndroid.Log("服务端登录失败......");
            _loginRetryCount++;
            this.DelayRun(1, () =>
            {
                if (_loginRetryCount >= 2)
                    callback(false);
                else
                    InternelLogin(url, reqStr, callback, run);
            });
            return;
        }
        try
        {
            var reply = JsonReply.Parse(text);
            int code = reply.Int("code");
            if (sTestRelogin && _testRetryCount == 0)
            {
                code = -1;
                _testRetryCount++;
            }
            if (code != kSuccess)
            {
                MyPlatformUtils.sLoginErrorCode = code;
                MyLog.Error("===> [2]  Login Failed! code:" + code);
                MyPlatformUtils.ZqReport1("login_failed");
                ExecuteLoginCallback(callback, false);
                return;
            }
            var dbData = reply.Obj("dbData");
            TakeIdentity(dbData);
            SyncSave(dbData);
        }
        catch (Exception error)
        {
            MyLog.Error(error.Message);
            MyPlatformUtils.ZqReport1("wx_parse_error");
            ExecuteLoginCallback(callback, false);
            return;
        }
        ExecuteLoginCallback(callback, true);
    }

    private static void TakeIdentity(JsonElement dbData)
    {
        var player = DontDestroy.sPlayerInfo;
        string openid = dbData.Str("openid");
        TempLocalData.LocalOpenId = openid;
        player.SetOpenId(openid);
        if (dbData.Has("session_key"))
            player.sessionKey = dbData.Str("session_key");
        string nickName = OutsideText.Line(dbData.OptStr("nickName"), OutsideText.kName);
        string avatarUrl = OutsideText.Line(dbData.OptStr("avatarUrl"), OutsideText.kAddress);
        bool isAuth = dbData.Has("isAuth") && dbData.Int("isAuth") > 0;
        player.SetNickName(nickName);
        player.SetAvastarUrl(avatarUrl);
        player.isAuth = isAuth;
        if (nickName.Length > 0)
            TempLocalData.LocalNickName = nickName;
        if (avatarUrl.Length > 0)
            TempLocalData.LocalAvatarUrl = avatarUrl;
        TempLocalData.LocalIsAuth = isAuth;
    }

    /// <summary>
    /// The newer record wins: an older server copy is replaced by an upload, a newer one is adopted and saved. Any
    /// server copy wins over a new record that stands in for one never stored here or one that could not be read.
    /// </summary>
    private void SyncSave(JsonElement dbData)
    {
        int serverVersion = dbData.Int("dataVersion");
        int localVersion = TempLocalData.LocalDataVersion;
        string openid = dbData.Str("openid");
        bool adopt = serverVersion > localVersion || (serverVersion > 0 && DataMgr.Instance?.isStandIn == true);
        if (adopt)
        {
            DataMgr.SyncServerData(dbData.Str("gameData"), openid);
            TempLocalData.LocalDataVersion = serverVersion;
        }
        else if (serverVersion < localVersion)
        {
            UploadGameData();
        }
        TempLocalData.LocalRecordOpenId = openid;
        if (adopt)
            DataMgr.Save();
    }

    public static void ExecuteLoginCallback(Action<bool> callback, bool flag)
    {
        try
        {
            callback(flag);
        }
        catch (Exception error)
        {
            MyLog.Error((flag ? "登录成功" : "登录失败") + " 后错误!  msg:" + error.Message);
        }
    }

    /// <summary>Posts the code login once, without time-out, watchdog or retry; stores nothing.</summary>
    public void UpdateSessionKey(string wxcode, Action<bool> callback)
    {
        string reqStr = new JsonBody().Add("code", wxcode).Add("openid", "").Add("platform", kPlatformKey).ToString();
        Post(Url(m_LoginPath), reqStr, (ok, text) =>
        {
            bool success = false;
            if (ok)
            {
                try
                {
                    success = JsonReply.Parse(text).Int("code") == kSuccess;
                }
                catch (FormatException error)
                {
                    MyLog.Error(error.Message);
                }
            }
            callback(success);
        }, 0);
    }
}
