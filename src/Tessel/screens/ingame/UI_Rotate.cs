namespace Tessel;

/// <summary>An endless spinner: one full turn about z in <see cref="RotateTime"/> seconds, evenly, starting over each turn.</summary>
public sealed class UI_Rotate : Component
{
    public float RotateTime = 1;

    protected override void Start() =>
        Node.TweenLocalRotate(new Vector3(0, 0, 360), RotateTime, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
