using System.Text.Json;

namespace Tessel;

// The host's messages to the root object. Each arrives on the game's thread with one text argument or none.
public partial class DontDestroy
{
    /// <summary>The host has reported its channel login.</summary>
    public bool wvLoginSuccess { get; private set; }

    /// <summary>A profile content check is running; only one runs at a time.</summary>
    public bool _checkingNickName;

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

    // ---- payments ----------------------------------------------------------------------------------------------

    /// <summary>The host reports the end of a payment; a delivered order is reported back.</summary>
    public void ReceivePayState(string tradeNO)
    {
        MyAndroid.Log("收到支付结束的消息 订单号:" + tradeNO);
        if (string.IsNullOrEmpty(tradeNO))
            return;
        WithApp(app =>
        {
            if (app.SendGoods([tradeNO]).Contains(tradeNO))
                MyAndroid.AfterSendGoodsReport(tradeNO);
        });
    }

    /// <summary>Delivers without reporting back to the host.</summary>
    public void OnPaySuccess(string tradeNO)
    {
        MyPlatformUtils.WXInfo("===>OnPaySuccess Called!");
        WithApp(app => app.SendGoods([tradeNO]));
    }

    /// <summary>The host offers a paid order that it was never told was delivered.</summary>
    public void PaySupplement(string tradeNO)
    {
        MyAndroid.Log("收到安卓补单请求 订单号:" + tradeNO);
        // "test" is the host's own probe: nothing to deliver, but it wants its answer.
        if (tradeNO == "test")
        {
            MyAndroid.AfterSendGoodsReport(tradeNO);
            return;
        }
        WithApp(app =>
        {
            if (app.SendGoods([tradeNO]).Contains(tradeNO))
                MyAndroid.AfterSendGoodsReport(tradeNO);
        });
    }

    public void ReceivePayMsgThenSendServer(string data) => MyHttp.Instance?.UploadSendPaySuccessGoodInfo(data);

    /// <summary>The host asks the game to check its open orders with the payment-status service.</summary>
    public void OnCheckPay()
    {
        MyPlatformUtils.WXInfo("===>OnCheckPay Called!");
        WithApp(app => StartRoutine(app.AsyncMultiplyQuery()));
    }

    /// <summary>
    /// Runs a payment message once the main application object exists and the game data is ready, at once when
    /// both hold; a message that comes earlier waits for them rather than being lost.
    /// </summary>
    private void WithApp(Action<App> run)
    {
        if (App.Instance.Alive() is { } app && gameDataReady)
        {
            run(app);
            return;
        }
        MyPlatformUtils.WXInfo("===>App 尚未就绪, 支付消息等待处理");
        StartRoutine(WaitForApp(run));
    }

    private IEnumerator WaitForApp(Action<App> run)
    {
        App? app;
        while ((app = App.Instance.Alive()) is null || !gameDataReady)
            yield return null;
        run(app);
    }

    // ---- profile -----------------------------------------------------------------------------------------------

    /// <summary>The player's platform profile; a non-empty nickname goes through the content check.</summary>
    public void OnUserInfo(string json)
    {
        string nickName, avatarUrl;
        try
        {
            var profile = JsonReply.Parse(json);
            nickName = OutsideText.Line(profile.Str("nickName"), OutsideText.kName);
            avatarUrl = OutsideText.Line(profile.Str("avatarUrl"), OutsideText.kAddress);
        }
        catch (FormatException error)
        {
            MyLog.Error(error.Message);
            return;
        }
        if (!string.IsNullOrEmpty(nickName))
            StartRoutine(AsyncCheck(sPlayerInfo.GetOpenId(), nickName, avatarUrl));
    }

    /// <summary>A profile passes only when two checks in a row pass it.</summary>
    public IEnumerator AsyncCheck(string openId, string nickName, string avatarUrl)
    {
        if (_checkingNickName)
        {
            MyPlatformUtils.WXInfo("====>上一次检查还未结束!");
            yield break;
        }
        _checkingNickName = true;
        try
        {
            for (int round = 0; round < 2; round++)
            {
                if (MyHttp.Instance is not { } http)
                {
                    OnFail();
                    yield break;
                }
                var handle = http.CheckAvatarAndNickName(openId, nickName, avatarUrl);
                yield return Wait.Until(() => handle.isOk);
                bool passed = handle.res is true;
                ObjCache.Put(handle);
                if (!passed)
                {
                    OnFail();
                    yield break;
                }
            }
            OnPass(nickName, avatarUrl);
        }
        finally
        {
            _checkingNickName = false;
        }
    }

    public void OnPass(string nickName, string avatarUrl)
    {
        if (HeadMgr.Instance is { } heads)
        {
            heads.headInfo.headName = nickName;
            heads.headInfo.wxHeadIconAddr = avatarUrl;
            heads.headInfo.bAuth = true;
            heads.SetHeadIconId(-1);
        }
        MyHttp.Instance?.UploadNameAndAvatartUrl(nickName, avatarUrl);
        HeadMgr.Instance?.GetProvinceByIp();
        EventMgr.Instance.Alive()?.ExecuteOnAuthEvent();
    }

    public void OnFail()
    {
        ToastMgr.Instance.Alive()?.Tips("头像或昵称 违规!");
        MyPlatformUtils.UpdateUserInfo();
    }

    // ---- touches and subscriptions -----------------------------------------------------------------------------

    public void OnWXTouchEnd(string json)
    {
        int x, y;
        try
        {
            var point = JsonReply.Parse(json);
            x = point.Int("x");
            y = point.Int("y");
        }
        catch (FormatException error)
        {
            MyLog.Error(error.Message);
            return;
        }
        EventMgr.Instance.Alive()?.ExecuteSubcribeTouchEvent(x, y);
    }

    public void OnAgreeSubcribe() => EventMgr.Instance.Alive()?.ExecuteSubcribeAgreeEvent();

    public void OnDisAgreeSubcribe() => EventMgr.Instance.Alive()?.ExecuteSubcribeDonotAgreeEvent();

    // ---- rank award --------------------------------------------------------------------------------------------

    /// <summary>Keeps last week's rank award in the record when one is due; nothing is asked below level 2.</summary>
    public void GetRankAwardInfo()
    {
        if (DataMgr.GameData.GetLevel() <= 1)
            return;
        MyHttp.Instance?.GetRankAward((ok, award) =>
        {
            if (ok && award is { value: 1 })
                UI_RankDialog.KeepDueAward(award);
        });
    }
}
