namespace Tessel;

/// <summary>
/// A small, lasting sign on the screens where progress is made (home and the level): while the stored settings do
/// not reach the disk it says so and why, and it goes once a save gets through.
/// </summary>
public sealed class SaveSign : Component
{
    private const float kHeight = 44;
    private const float kIcon = 34;
    private const float kPadding = 14;
    private const float kGap = 6;

    private bool _started;
    private StoreProblem _shown;

    public Node Body { get; set; } = null!;
    public Text Label { get; set; } = null!;

    /// <summary>The sign, hidden, as a child of a parent, its top-left corner at a point of the parent.</summary>
    public static SaveSign Build(Node parent, float ax, float ay, float x, float y)
    {
        var anchor = Kit.Box("SaveSign", 0, kHeight, parent).Pin(ax, ay, x, y);
        anchor.Rect!.Pivot = new(0, 1);
        var body = Kit.Fill("Body", anchor);
        Kit.Picture(body, Kit.Piece("pill_dark"), kHeight / 60);
        var icon = Kit.Box("Icon", kIcon, kIcon, body).Pin(0, 0.5f, kPadding / 2 + kIcon / 2, 0);
        Kit.Picture(icon, Kit.Icon("unsaved"));
        var label = Kit.Label("Text", "", 22, Color.White, KitColors.NightOutline, 2.5f, wrap: false);
        float start = kPadding / 2 + kIcon + kGap;
        label.Node.Rect!.Set(new(0, 0), new(1, 1), new(0.5f, 0.5f), new((start - kPadding) / 2, 0), new(-start - kPadding, 0));
        body.Add(label.Node);
        var sign = anchor.AddComponent<SaveSign>();
        sign.Body = body;
        sign.Label = label;
        body.SetActive(false);
        return sign;
    }

    // Shown from the panel's first frame.
    protected override void Awake() => Update();

    protected override void Update()
    {
        var problem = GameStatics.Store.Problem;
        if (_started && problem == _shown)
            return;
        _started = true;
        _shown = problem;
        Body.SetActive(problem != StoreProblem.None);
        if (problem == StoreProblem.None)
            return;
        Label.Value = SaveNotice.Sign(problem);
        RectTransform.SizeDelta = new(kPadding / 2 + kIcon + kGap + Label.PreferredSize.X + kPadding, kHeight);
    }
}
