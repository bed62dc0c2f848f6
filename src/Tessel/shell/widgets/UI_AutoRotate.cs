namespace Tessel;

/// <summary>Turns clockwise at 60 degrees a second, its angle kept between -360 and 0.</summary>
public sealed class UI_AutoRotate : Component
{
    public const float _speed = 60;

    public RectTransform? _rt;
    public float _degress;

    protected override void Update()
    {
        _degress -= _speed * Time.DeltaTime;
        if (_degress < -360)
            _degress += 360;
        Node.LocalEulerAngles = new Vector3(0, 0, _degress);
    }
}
