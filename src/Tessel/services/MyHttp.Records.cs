/*
 * Sends the player's progress, profile and purchases to the back end and fetches the invite count
 * and share texts. Each method builds a JSON body from the current player and save data, posts it
 * and handles the reply in a callback, so it returns before the outcome is known. Most uploads are
 * not retried or reported to the caller; a failure is at most logged. The player id comes from the
 * login, and the save, level and purchase uploads stop early while it is still empty.
 */
namespace Tessel;

public sealed partial class MyHttp
{
    /// <summary>
    /// Read afresh on each use, so a request carries the id known when its body is built, not one a
    /// later login sets.
    /// </summary>
    private static string OpenId => DontDestroy.sPlayerInfo.GetOpenId();

    /// <summary>Uploads the whole save record with its data version; nothing before the player id is known.</summary>
    public void UploadGameData()
    {
        // The login stores the player id before it compares save versions, so an upload it starts
        // because the server copy is older gets past this check.
        if (OpenId.Length == 0)
            return;
        // Version and record are taken together here, before the request starts; changes made
        // while it is under way are not in this upload.
        string body = new JsonBody()
            .Add("dataVersion", TempLocalData.LocalDataVersion)
            .Add("openid", OpenId)
            .Add("platform", kPlatformKey)
            .Add("gameData", DataMgr.GetGameDataString())
            .Add("score", DataMgr.GameData.GetLevel())
            .ToString();
        Post(Url(m_UploadPath), body, (ok, text) =>
        {
            if (!ok)
                return;
            try
            {
                // The code is read only so that a malformed reply gets logged; its value is not
                // compared, so a refusal by the server passes silently.
                JsonReply.Parse(text).Int("code");
            }
            catch (FormatException error)
            {
                MyLog.Error(error.Message);
            }
        }, 0);
    }

    /// <summary>Reports a won level by its level-file number and the moves made in it.</summary>
    public void PassMainGame(int realLevel, int stepCount)
    {
        if (OpenId.Length == 0)
            return;
        // The body carries two level numbers: score is the player's current level from the save,
        // while levelInfo holds the level-file number and the moves.
        string body = new JsonBody()
            .Add("openid", OpenId)
            .Add("score", DataMgr.GameData.GetLevel())
            .Add("platform", kPlatformKey)
            .Add("levelInfo", new JsonBody().Add("level", realLevel).Add("step", stepCount))
            .ToString();
        Post(Url(m_PassPath), body, ReadCodeQuietly, 0);
    }

    /// <summary>
    /// Updates the local player first and then uploads, so the new name and picture stay in force
    /// locally even when the request fails.
    /// </summary>
    public void UploadNameAndAvatartUrl(string nickName, string avatarUrl)
    {
        var player = DontDestroy.sPlayerInfo;
        player.SetNickName(nickName);
        player.SetAvastarUrl(avatarUrl);
        var body = new JsonBody().Add("openid", OpenId).Add("nickName", nickName).Add("platform", kPlatformKey);
        // A null or empty address is left out of the body, although the local player has already
        // taken it over.
        if (!string.IsNullOrEmpty(avatarUrl))
            body.Add("avatarUrl", avatarUrl);
        UploadUserInfo(body.ToString(), null);
    }

    /// <summary>
    /// Takes a finished JSON body, so the caller must put the player id and platform in itself. The
    /// callback may be null and runs only on a success code; a failure is neither logged nor
    /// reported.
    /// </summary>
    public void UploadUserInfo(string jsonstr, Action? successCallback)
    {
        Post(Url(m_UserPath), jsonstr, (ok, text) =>
        {
            if (ok && CodeOf(text) == kSuccess)
                successCallback?.Invoke();
        }, 0);
    }

    /// <summary>Uploads the head icon, border and province; the head record is marked uploaded on success.</summary>
    public void UploadHeadInfo(int headIconId, int headBorderId, string province)
    {
        // The two ids are packed as JSON text inside one string field, the same form ReadAddData
        // unpacks from the rank lists. Ids 3 and 2 travel as the text
        // {"headIconId":3,"headBorderId":2}, so the key names must match on both sides.
        string addData = new JsonBody().Add("headIconId", headIconId).Add("headBorderId", headBorderId).ToString();
        string body = new JsonBody()
            .Add("openid", OpenId)
            .Add("platform", kPlatformKey)
            .Add("province", province)
            .Add("addData", addData)
            .ToString();
        // On any failure the uploaded mark is left as it was. On success it is set only in memory
        // here; this method does not save the record.
        Post(Url(m_UserPath), body, (ok, text) =>
        {
            if (!ok)
            {
                MyLog.Error("[UploadHeadInfo] error 1!");
                return;
            }
            // The head manager's record is the saved record's, so it is marked there.
            if (CodeOf(text) == kSuccess)
                DataMgr.GameData.headInfo.bHeadInfoUploaded = true;
        }, 0);
    }

    public void UploadSharerOpenId(string selfOpenId, string sharerOpenId)
    {
        string body = new JsonBody()
            .Add("openid", selfOpenId)
            .Add("shareOpenid", sharerOpenId)
            .Add("platform", kPlatformKey)
            .ToString();
        Post(Url(m_SharePath), body, ReadCodeQuietly, 0);
    }

    /// <summary>Asks how many players this player invited; the callback runs only on success.</summary>
    public void GetInviteInfo(Action<int> callback)
    {
        string body = new JsonBody().Add("openid", OpenId).Add("platform", kPlatformKey).ToString();
        Post(Url(m_FriendsPath), body, (ok, text) =>
        {
            if (!ok)
                return;
            int friends;
            try
            {
                var reply = JsonReply.Parse(text);
                if (reply.Int("code") != kSuccess)
                    return;
                friends = reply.Int("friends");
            }
            catch (FormatException error)
            {
                MyLog.Error(error.Message);
                return;
            }
            // Runs after the try block, so a FormatException raised by the caller's code is not
            // mistaken for an unreadable reply. A caller waiting for the count gets no signal on
            // failure.
            callback(friends);
        }, 0);
    }

    /// <summary>Records a delivered purchase (or a redeemed code, with price and product 0).</summary>
    public void UploadSendGoodInfo(string cpOrderId, int rmb, int productId)
    {
        // A purchase reported before the player id is known is logged and dropped; nothing here
        // queues it for later.
        if (OpenId.Length == 0)
        {
            MyLog.Error("openid is null or empty!");
            return;
        }
        string body = new JsonBody()
            .Add("openid", OpenId)
            .Add("platform", kPlatformKey)
            .Add("cpOrderId", cpOrderId)
            .Add("rmb", rmb)
            .Add("productId", productId)
            .Add("time", MyTimeUtils.Now)
            .ToString();
        // The reply is ignored altogether, so neither a failed request nor a refusal shows up
        // here.
        Post(Url(m_payRecord), body, static (_, _) => { }, 0);
    }

    /// <summary>Forwards the host's purchase data to the back end as raw JSON.</summary>
    public void UploadSendPaySuccessGoodInfo(string data)
    {
        string body = new JsonBody().Add("api", "iap_data").Add("gameName", "Kor_qrvt_hw").Add("data", data).ToString();
        MyAndroid.Log("收到支付数据,正在发送到服务端:" + body);
        Post2(Url(m_hwPayRecord), body, static (ok, _) => MyAndroid.Log(ok ? "支付数据发送服务端成功" : "支付数据发送服务端失败"));
    }

    /// <summary>Fetches the share title and picture address; two empty texts on any failure.</summary>
    public void GetShareInfo(Action<string, string> callback)
    {
        // With no address configured the callback runs at once, inside this call; otherwise it
        // runs when the reply arrives.
        if (string.IsNullOrEmpty(m_ShareImageUrl))
        {
            MyLog.Error("====> m_ShareImageUrl 地址为空!");
            callback("", "");
            return;
        }
        Get(m_ShareImageUrl, (ok, text) =>
        {
            string title = "", image = "";
            if (ok)
            {
                try
                {
                    var reply = JsonReply.Parse(text);
                    // This service signals success with 200, not with the kSuccess code the other
                    // replies are checked against.
                    if (reply.Int("code") == 200)
                    {
                        var data = reply.Obj("data");
                        title = OutsideText.Line(data.Str("share_title"), OutsideText.kTitle);
                        image = OutsideText.Line(data.Str("share_image"), OutsideText.kAddress);
                    }
                }
                catch (FormatException error)
                {
                    MyLog.Error("msg:" + error.Message);
                    // The title may already be set when reading the picture fails; clearing both
                    // keeps the promise of two texts or none.
                    title = image = "";
                }
            }
            callback(title, image);
        });
    }

    /// <summary>Reminder subscriptions do nothing on this host.</summary>
    public void Subscribe(string templateId, string openId, int seconds) { }

    /// <summary>Does nothing on this host; the callback is never invoked.</summary>
    public void CancelSubscribe(string templateId, string openId, Action<bool> callback) { }

    /// <summary>
    /// Does nothing on this host either; the callback is never run, so no caller may wait for it.
    /// </summary>
    public void DecodeYXQData(string openid, string encryptedData, string iv, string signature, Action<bool> callback, bool reLogined) { }

    /// <summary>The reply's "code", or 0 when the reply cannot be read.</summary>
    private static int CodeOf(string text)
    {
        // An unreadable reply ends up as 0, which differs from the success code 100, so callers
        // comparing with kSuccess treat it as a failure without handling exceptions themselves.
        try
        {
            return JsonReply.Parse(text).Int("code");
        }
        catch (FormatException)
        {
            return 0;
        }
    }

    /// <summary>
    /// A reply handler for reports whose outcome changes nothing: the code is read and discarded,
    /// and neither a failed request nor a malformed reply is logged.
    /// </summary>
    private static void ReadCodeQuietly(bool ok, string text)
    {
        if (ok)
            CodeOf(text);
    }
}
