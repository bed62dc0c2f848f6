/*
 * Takes a typed name through local checks, a remote check and storage. Btn_OK trims and measures
 * the text, shows the spinner and starts Check, which waits for the answer. A missing or refusing
 * answer leaves the dialog open; only a true one stores the name, uploads it, requests a save,
 * raises the name event and closes.
 */
namespace Tessel;

/// <summary>
/// Changes the shown name: at most 7 characters, passed by the content check, then uploaded and saved so that the
/// next login keeps it.
/// </summary>
public sealed partial class UI_EditName : UIPanel
{
    /// <summary>
    /// Compared with string.Length, which counts UTF-16 units: an emoji stored as a surrogate pair
    /// uses two of the seven.
    /// </summary>
    public const int kMaxNameLength = 7;
    public const string kUnreachable = "无法连接昵称检查,请稍后再试!";

    public InputField m_textBox = null!;
    public Node _objLoading = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _objLoading.SetActive(false);
    }

    public void Btn_OK()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // The visible spinner means a check is running, so a second tap starts no second request.
        if (_objLoading.ActiveSelf)
            return;
        string candidate = m_textBox.Value.Trim();
        if (candidate.Length == 0)
        {
            ToastMgr.Instance?.Tips("请输入新的昵称.");
            return;
        }
        if (candidate.Length > kMaxNameLength)
        {
            ToastMgr.Instance?.Tips("昵称不能超过7个字!");
            return;
        }
        _objLoading.SetActive(true);
        StartRoutine(Check(candidate));
    }

    private IEnumerator Check(string candidate)
    {
        object? answer = null;
        if (MyHttp.Instance is { } http)
        {
            var handle = http.CheckAvatarAndNickName(DontDestroy.sPlayerInfo.GetOpenId(), candidate, "");
            yield return Wait.Until(() => handle.isOk);
            // The result is taken out before the handle goes back to the cache, where it may be
            // reused.
            answer = handle.res;
            ObjCache.Put(handle);
        }
        _objLoading.SetActive(false);
        if (answer is null)
        {
            // Nothing was judged, so the name stays for another try.
            ToastMgr.Instance?.Tips(kUnreachable);
            yield break;
        }
        if (answer is not true)
        {
            ToastMgr.Instance?.Tips("内容包含敏感词!");
            m_textBox.Value = "";
            yield break;
        }
        MyLog.Info("===>修改昵称成功!");
        // Stored before the event is raised, because the profile's UpdateHeadName reads the name
        // from HeadMgr, not from the event.
        HeadMgr.Instance!.headInfo.headName = candidate;
        MyHttp.Instance?.UploadNameAndAvatartUrl(candidate, DontDestroy.sPlayerInfo.GetAvastarUrl());
        App.Instance?.SaveDataOnEndOfFrame();
        EventMgr.Instance?.ExecuteOnNicknameChangedEvent();
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
