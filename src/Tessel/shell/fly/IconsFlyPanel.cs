namespace Tessel;

/// <summary>
/// A panel whose children are icons that pop up together and then fly, 0.1 s apart, each for 1 s along its curve to
/// one target; the panel closes itself once the last has arrived.
/// </summary>
public abstract class IconsFlyPanel : UIPanel
{
    /// <summary>When the first icon lands after the panel opens: the pop, then one flight.</summary>
    public const float kFirstLanding = 0.2f + 1f;

    public static float sBeginHandle = 100;
    public static float sEndHandle = 100;

    public readonly List<RectTransform> _rtCoinList = new(8);
    public RectTransform _RT = null!;

    /// <summary>The scale the icons pop up to before they fly.</summary>
    protected abstract float PopScale { get; }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _RT = RectTransform;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            child.LocalScale = Vector3.Zero;
            if (child.Rect is { } rect)
                _rtCoinList.Add(rect);
        }
    }

    /// <summary>Flies the icons to a point of the UI's world space; arrived hears (icons arrived, icons in all) as each lands.</summary>
    public void PlayAnim(Vector3 w_uipos, Action<int, int>? arrived = null) => StartRoutine(Fly(w_uipos, arrived));

    private IEnumerator Fly(Vector3 target, Action<int, int>? arrived)
    {
        bool popped = false;
        var pop = World.Tweens.Sequence(this);
        foreach (var icon in _rtCoinList)
            pop.Join(icon.Node.TweenScale(PopScale, 0.2f));
        pop.OnComplete(() => popped = true);
        while (!popped)
            yield return null;

        var end = _RT.WorldToLocal(target.XY());
        int complete = 0, total = _rtCoinList.Count;
        for (int i = 0; i < total; i++)
        {
            var icon = _rtCoinList[i];
            var curve = FlyCurve.Make(icon.AnchoredPosition, end, sBeginHandle, sEndHandle);
            World.Tweens.Progress(1f, t => icon.AnchoredPosition = curve.At(t), icon)
                .SetDelay(i * 0.1f)
                .OnComplete(() =>
                {
                    icon.Node.LocalScale = Vector3.Zero;
                    complete++;
                    arrived?.Invoke(complete, total);
                });
        }
        while (complete < total)
            yield return null;
        Close();
    }
}
