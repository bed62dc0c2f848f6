namespace Tessel;

/// <summary>Rocks to -20 degrees and back, once a second each way, without end.</summary>
public sealed class UI_SmallRotate : Component
{
    protected override void Start() =>
        Node.TweenLocalRotate(new Vector3(0, 0, -20), 1).SetLoops(-1, LoopType.Yoyo);
}
