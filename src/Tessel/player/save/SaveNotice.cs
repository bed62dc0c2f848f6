namespace Tessel;

/// <summary>
/// Tells the player, once each time it starts, that progress cannot be saved and why; the game plays on from memory,
/// the store tries again at every save point, and <see cref="SaveSign"/> stays on screen meanwhile.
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
        string text = Text(store.Problem, store.Unread);
        GameLog.Warning($"===>存档无法写入({store.Problem}): {text}");
        toast.Tips(text);
    }

    /// <summary>The player's words for a problem, as the notice shows them.</summary>
    public static string Text(StoreProblem problem, bool unread) =>
        Cause(problem) + (unread ? "，存档暂时无法读取，稍后会自动重试" : "，进度暂时无法保存，稍后会自动重试");

    /// <summary>The lasting sign's words for a problem.</summary>
    public static string Sign(StoreProblem problem) => problem switch
    {
        StoreProblem.DiskFull => "未保存：磁盘已满",
        StoreProblem.NoPermission => "未保存：没有写入权限",
        StoreProblem.Busy => "未保存：存档被占用",
        _ => "未保存：读写出错",
    };

    private static string Cause(StoreProblem problem) => problem switch
    {
        StoreProblem.DiskFull => "磁盘已满",
        StoreProblem.NoPermission => "没有写入存档的权限",
        StoreProblem.Busy => "存档正被其他程序占用",
        _ => "读写存档出错",
    };
}
