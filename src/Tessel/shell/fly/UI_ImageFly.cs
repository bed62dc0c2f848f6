/*
 * OnShow hides the picture at scale zero, then PlayAnim gives it a sprite and runs one tween
 * sequence that ends by closing the panel. OnShow must run first, because it sets the _rt that
 * PlayAnim uses.
 */
namespace Tessel;

/// <summary>One picture (energy, an item) that pops up and flies to its counter; 1.3 s in all.</summary>
public sealed partial class UI_ImageFly : UIPanel
{
    public Image _img = null!;
    public RectTransform _rt = null!;

    public RectTransform imgRT => _rt;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _rt = _img.RectTransform;
        _rt.Node.LocalScale = Vector3.Zero;
    }

    public void PlayAnim(Sprite? sprite, Vector3 ui_wpos_end)
    {
        _img.Sprite = sprite;
        // The target is converted to the panel's local space, so that both ends of the curve are
        // in anchored units.
        var curve = FlyCurve.Make(_rt.AnchoredPosition, RectTransform.WorldToLocal(ui_wpos_end.XY()), 100, 100);
        var rt = _rt;
        World.Tweens.Sequence(this)
            .Append(rt.Node.TweenScale(1f, 0.2f))
            .AppendInterval(0.1f)
            .Append(World.Tweens.Progress(1f, t => rt.AnchoredPosition = curve.At(t), rt))
            .OnComplete(Close);
    }
}
