/*
 * Shows one of two legal texts in a scrolling list. The number passed on opening picks both the
 * title and the asset path; a coroutine then waits for the asset, reads it as a JSON array of
 * strings and adds a row for each. The dialog is already on screen while the text loads.
 */
using System.Text.Json;

namespace Tessel;

/// <summary>The privacy policy (0) or the user agreement (any other value), one row per paragraph of its text.</summary>
public sealed partial class UI_YinSiXieYi : UIPanel
{
    public const string kPrivacyPath = "maingame/cfgs/yinsi";
    public const string kAgreementPath = "maingame/cfgs/userAgreement";

    public PanelData<int>? _realData;
    public Text _lbTitle = null!;
    public Node _tContent = null!;
    public Template _pfTextRow = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<int>;
        ShowAime(null, 0);
        // Missing data, or data of another type, makes the cast yield null and so falls back to
        // the privacy policy.
        bool agreement = _realData is { value: not 0 };
        _lbTitle.Value = agreement ? "用户协议" : "隐私政策";
        StartRoutine(AsyncLoadText(agreement ? kAgreementPath : kPrivacyPath));
    }

    /// <summary>Loads the text and adds its paragraphs; a missing or malformed text leaves no rows.</summary>
    public IEnumerator AsyncLoadText(string resPath)
    {
        object? loaded = null;
        bool done = false;
        // The load reports through a callback, so the flag tells the loop when to stop. The result
        // alone could not, as a failed load may deliver null.
        World.Assets.Load(resPath, asset => { loaded = asset; done = true; });
        while (!done)
            yield return null;
        if (loaded is not TextAsset text)
            yield break;
        string[]? rows;
        try
        {
            rows = JsonSerializer.Deserialize<string[]>(text.Text);
        }
        catch (JsonException error)
        {
            MyLog.Error("===>" + resPath + " is not a list of texts: " + error.Message);
            yield break;
        }
        // A JSON null in place of the array gives no rows, and a null element gives an empty one:
        // ["a", null] makes two rows, "a" and a blank.
        foreach (var row in rows ?? [])
        {
            var node = _pfTextRow.Instantiate();
            _tContent.Add(node);
            node.SetActive(true);
            node.GetComponent<Text>()!.Value = row ?? "";
        }
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
