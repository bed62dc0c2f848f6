namespace Tessel;

/// <summary>
/// The base of every screen: the component on a panel template's root that the panel manager calls when it opens,
/// hides or closes the panel. Most dialogs pop in with <see cref="ShowAime"/> from their <see cref="OnShow"/>.
/// </summary>
public abstract class UIPanel : Component
{
    /// <summary>The data of the latest opening.</summary>
    public PanelData? _mData;

    /// <summary>Runs at every opening, also when a live single-instance panel is opened again.</summary>
    public virtual void OnShow(PanelData? data)
    {
        MyPlatformUtils.WXInfo("打开 " + GetType().Name);
        _mData = data;
    }

    public virtual void OnHide() { }

    public virtual void OnClose() { }

    public virtual void Hide() => Manager.HidePanel(this);

    public virtual void Close() => Manager.ClosePanel(this);

    private static UIMgr Manager => UIMgr.Instance ?? throw new InvalidOperationException("There is no UIMgr.");

    /// <summary>
    /// The pop-in: the child "Panel" grows from half size with a little overshoot while the whole panel fades in.
    /// The callback runs as the growth ends. A template without an opacity group or a child "Panel" writes an error.
    /// </summary>
    public void ShowAime(Action? callback, float delay)
    {
        try
        {
            var child = Node.Find("Panel");
            var group = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException("the panel has no opacity group");
            group.Alpha = 0;
            if (child is null)
                throw new InvalidOperationException("the panel has no child Panel");
            child.LocalScale = new Vector3(0.5f);
            this.DelayRun(delay, () =>
            {
                child.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).OnComplete(callback);
                group.TweenFade(1f, 0.3f);
            });
        }
        catch (Exception error)
        {
            MyLog.Error("UI显示动画失败,UIName:" + Node.Name + " msg:" + error.Message);
        }
    }
}
