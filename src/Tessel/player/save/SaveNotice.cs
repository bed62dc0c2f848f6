namespace Tessel;

/// <summary>
/// Tells the player, once each time it starts, that progress cannot be saved and why; the game plays on from memory
/// and the store tries again at every save point.
/// </summary>
public sealed class SaveNotice : Component
{
    private bool _told;

    protected override void Update()
    {
        var store = GameStatics.Store;
        if (store.Problem == StoreProblem.None)
        {
            _told = false;
            return;
        }
        if (_told || ToastMgr.Instance is not { } toast)
            return;
        _told = true;
        string text = Text(store.Problem, store.Detached);
        GameLog.Warning($"===>存档无法写入({store.Problem}): {text}");
        toast.Tips(text);
    }

    /// <summary>The player's words for a problem.</summary>
    public static string Text(StoreProblem problem, bool detached)
    {
        string why = problem switch
        {
            StoreProblem.DiskFull => "磁盘已满",
            StoreProblem.NoPermission => "没有写入存档的权限",
            StoreProblem.Busy => "存档正被其他程序占用",
            _ => "读写存档出错",
        };
        return detached ? why + "，存档无法读取，本次进度不会保存" : why + "，进度暂时无法保存，稍后会自动重试";
    }
}
