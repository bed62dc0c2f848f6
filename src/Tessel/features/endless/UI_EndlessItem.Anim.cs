/*
 * Builds the claim tweens of a row and hands their progress to the panel's coroutines. Both public
 * methods start from the shared claim sequence and return a cached handle, whose isOk turns true
 * once the panel may carry on. The panel yields on that handle and puts it back in the cache
 * itself.
 */
namespace Tessel;

// The claim animations of a row: its tick replaces its button, its rewards pop, and in the moving window it then
// slides out to the left.
public sealed partial class UI_EndlessItem
{
    public AAItem PlayAnimLocalAAItem()
    {
        var handle = ObjCache.GetAAItem();
        ClaimSequence().AppendCallback(() => handle.isOk = true);
        return handle;
    }

    public AAItem PlayAnim1AAItem()
    {
        var handle = ObjCache.GetAAItem();
        // The handle turns ok after 0.2 + 0.2 + 0.5 = 0.9 s, before the slide, so the rows below
        // start moving while this one leaves.
        var sequence = ClaimSequence().AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            MyLog.Info("===>准备动画下一个Item");
            handle.isOk = true;
        });
        sequence.Append(_rt.TweenAnchorPos(_rt.AnchoredPosition + new Vector2(-100, 0), 0.2f));
        sequence.Join(Node.TweenScale(0, 0.2f));
        return handle;
    }

    private Sequence ClaimSequence()
    {
        var sequence = World!.Tweens.Sequence(Node);
        sequence.Append(_objBtn.TweenScale(0, 0.2f));
        sequence.AppendCallback(() =>
        {
            _objGou.LocalScale = Vector3.Zero;
            _objGou.SetActive(true);
        });
        sequence.Append(_objGou.TweenScale(1, 0.2f));
        sequence.AppendCallback(() =>
        {
            _objEffect.SetActive(true);
            _objEffect.LocalScale = new Vector3(0.3f);
            // This tween stands outside the sequence, so the handle does not wait for its 0.4 s.
            _objEffect.TweenScale(1.4f, 0.4f).OnComplete(() => _objEffect.SetActive(false));
            _uiEndless.PlayRewardAnim(Rewards, _rewardItemList);
        });
        return sequence;
    }
}
