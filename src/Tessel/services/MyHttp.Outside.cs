using System.Globalization;
using System.Text.Json;

namespace Tessel;

// The four services outside the game's own back end: payment status, redeem codes, content check, province lookup.
public sealed partial class MyHttp
{
    /// <summary>The content check's access key; a setting of the build.</summary>
    public static string kAK => GameServices.Settings.ContentCheckKey;

    /// <summary>The reward ids a redeem answer may grant, in the order they are read.</summary>
    private static readonly RewardID[] s_redeemIds =
    [
        RewardID.Coin, RewardID.Power, RewardID.Infinite_Power,
        RewardID.Prop_FrozenTime, RewardID.Prop_Bomb, RewardID.Prop_Hammer, RewardID.Prop_Vacuum, RewardID.Prop_Sandglass,
        RewardID.Prop_Infinite_Sandglass, RewardID.Prop_FlyingThunder, RewardID.Prop_Infinite_FlyingThunder,
        RewardID.Power_UpperLimit, RewardID.VIP1, RewardID.WeekCard, RewardID.VIP2, RewardID.VIP3,
        RewardID.HomeBg, RewardID.IgnoreVideoCard, RewardID.HeadIcon, RewardID.HeadBorder,
    ];

    /// <summary>
    /// Asks the payment provider which of the orders are paid. The handle's result is the list of paid trade
    /// numbers, or none; every "not paid" answer is counted on the order list as it is read.
    /// </summary>
    public AAItem QueryOrderAAItem(List<LocalTradeObj> orderList)
    {
        var handle = ObjCache.GetAAItem();
        if (orderList.Count < 1)
        {
            MyLog.Info("===> rderList.Count < 1 ");
            handle.isOk = true;
            return handle;
        }
        var asked = new List<LocalTradeObj>(orderList);
        StartRoutine(_PostPayByUrlEncode(asked, (ok, text) =>
        {
            handle.isOk = true;
            if (!ok)
            {
                MyLog.Error("====>QueryError!");
                return;
            }
            try
            {
                var reply = JsonReply.Parse(text);
                if (reply.Int("statusCode") != 200)
                    return;
                var orders = reply.Get("orders");
                if (orders.ValueKind != JsonValueKind.Array)
                    throw new JsonReplyException("\"orders\" is not an array");
                var paid = new List<string>();
                foreach (var order in orders.EnumerateArray())
                {
                    string tradeNO = order.Str("outTradeNo");
                    int status = order.Int("status");
                    order.Int("amount");
                    if (status == 1)
                        paid.Add(tradeNO);
                    else
                        App.Instance.Alive()?.IncreaseQueryCount(tradeNO);
                }
                if (paid.Count > 0)
                    handle.res = paid;
            }
            catch (FormatException error)
            {
                MyLog.Error("Error: " + error.Message);
            }
        }));
        return handle;
    }

    /// <summary>The signed form POST of the payment-status query.</summary>
    public IEnumerator _PostPayByUrlEncode(List<LocalTradeObj> orderList, Action<bool, string> callback)
    {
        var settings = GameServices.Settings;
        var numbers = new string[orderList.Count];
        for (int i = 0; i < orderList.Count; i++)
            numbers[i] = orderList[i].tradeNO;
        string orders = string.Join(",", numbers);
        var random = GameServices.World?.Random ?? Random.Shared;
        string nonce = random.Next(100000, 999999).ToString(CultureInfo.InvariantCulture);
        string sign = PaySign(settings.PayAppId, orders, nonce, settings.PaySignKey);
        MyLog.Info("sign:" + sign);
        KeyValuePair<string, string>[] fields =
        [
            new("appID", settings.PayAppId),
            new("orders", orders),
            new("nonceStr", nonce),
            new("sign", sign),
        ];
        return AsyncPostForm(settings.PayServiceUrl.TrimEnd('/') + ServiceSettings.PayQueryPath, fields, callback);
    }

    /// <summary>MD5 of the HMAC-SHA256 of "appId&amp;orders&amp;nonce" under the signing key, both in lower-case hex.</summary>
    public static string PaySign(string appId, string orders, string nonce, string key) =>
        IAPUtils.GetMd5(IAPUtils.ComputeHmacSha256(appId + "&" + orders + "&" + nonce, key));

    /// <summary>Exchanges a redeem code; the handle's result is the list of rewards, or none when refused or failed.</summary>
    public AAItem ChangeCdKeyAAItem(string openId, string exchangeCode)
    {
        var handle = ObjCache.GetAAItem();
        string userid = "WX" + openId;
        string body = new JsonBody()
            .Add("channel", "WX")
            .Add("exchangeCode", exchangeCode)
            .Add("userid", userid)
            .Add("sign", RedeemSign("WX", exchangeCode, userid))
            .ToString();
        Post2(GameServices.Settings.RedeemServiceUrl.TrimEnd('/') + ServiceSettings.RedeemPath, body, (ok, text) =>
        {
            handle.isOk = true;
            if (!ok)
                return;
            try
            {
                var reply = JsonReply.Parse(text);
                if (reply.Int("errcode") != 0)
                    return;
                var awards = reply.Obj("data").Obj("awardList");
                var rewards = new List<RewardPair>();
                foreach (var id in s_redeemIds)
                {
                    string key = ((int)id).ToString(CultureInfo.InvariantCulture);
                    if (!awards.TryGetProperty(key, out _))
                        continue;
                    string countText = awards.Str(key);
                    if (!int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                        throw new JsonReplyException($"the count of {key} is not a number");
                    if (count > 0)
                        rewards.Add(new RewardPair(id, count));
                }
                if (rewards.Count > 0)
                    handle.res = rewards;
            }
            catch (FormatException)
            {
                MyLog.Error("===>解析返回失败");
            }
        });
        return handle;
    }

    /// <summary>Three MD5s of "name=value", joined; no key is involved.</summary>
    public static string RedeemSign(string channel, string exchangeCode, string userid) =>
        IAPUtils.GetMd5("channel=" + channel) + IAPUtils.GetMd5("exchangeCode=" + exchangeCode) + IAPUtils.GetMd5("userid=" + userid);

    /// <summary>Checks a nickname and avatar; once the handle is done its result is true (passed), false (refused or
    /// an answer that says nothing else) or null (the check could not be reached).</summary>
    public AAItem CheckAvatarAndNickName(string openId, string nickName, string avatarUrl)
    {
        var handle = ObjCache.GetAAItem();
        string url = GameServices.Settings.ContentCheckUrl.TrimEnd('/') + ServiceSettings.ContentCheckPath;
        JsonBody Body(string ak) => new JsonBody().Add("ak", ak).Add("openid", openId).Add("nickname", nickName).Add("avatar", avatarUrl);
        // The access key is a secret of the build, so the logged request shows it masked.
        MyPlatformUtils.WXInfo("CheckAvatarAndNickName url:" + url + " req:" + Body("***"));
        Post2(url, Body(kAK).ToString(), (ok, text) =>
        {
            handle.isOk = true;
            handle.res = null;
            if (!ok)
                return;
            handle.res = false;
            MyPlatformUtils.WXInfo(text);
            try
            {
                var msg = JsonReply.Parse(text).Get("msg");
                string said = (msg.ValueKind == JsonValueKind.String ? msg.GetString()! : msg.GetRawText()).ToLowerInvariant();
                if (said == "success")
                    handle.res = true;
                else
                    MyPlatformUtils.WXInfo("==>CheckAvatarAndNickName error! msg:" + said);
            }
            catch (FormatException)
            {
                MyPlatformUtils.WXInfo("==>parse CheckAvatarAndNickName result Error!");
            }
        });
        return handle;
    }

    /// <summary>Looks the player's province up by IP: callback(true, province), or callback(false, "").</summary>
    public void GetProvince(Action<bool, string> callback)
    {
        Get(GameServices.Settings.IpLocationUrl.TrimEnd('/') + ServiceSettings.IpLocationPath, (ok, text) =>
        {
            string province = "";
            bool found = false;
            if (ok)
            {
                try
                {
                    var reply = JsonReply.Parse(text);
                    if (reply.Int("ok") == 1)
                    {
                        province = reply.Str("province");
                        found = true;
                    }
                }
                catch (FormatException)
                {
                    found = false;
                }
            }
            callback(found, found ? province : "");
        });
    }
}
