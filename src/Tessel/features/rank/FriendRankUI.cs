namespace Tessel;

/// <summary>
/// The view a platform's friend ranking draws into. It stays transparent until a frame has passed since it was
/// started or enabled, when the picture is there, and then shows opaque and turned a half turn about its horizontal
/// axis, since such a ranking hands its picture over upside down. Nothing on this host draws into it.
/// </summary>
public sealed class FriendRankUI : Component
{
    private RawImage? _image;
    private bool _started;

    protected override void Awake()
    {
        _image = Node.GetComponent<RawImage>();
        if (_image is not null)
            _image.Alpha = 0;
    }

    protected override void Start()
    {
        _started = true;
        StartRoutine(ShowNextFrame());
    }

    protected override void OnEnable()
    {
        if (_started)
            StartRoutine(ShowNextFrame());
    }

    private IEnumerator ShowNextFrame()
    {
        yield return null;
        if (_image is not null)
            _image.Color = Color.White;
        Node.LocalEulerAngles = new Vector3(180, 0, 0);
    }
}
