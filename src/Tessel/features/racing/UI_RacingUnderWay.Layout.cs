/*
 * Builds the race track dialog: a banner with a time and a failure version, two figures, the
 * winding track with its markers and heads, and a slot for the begin button. Template stores in
 * the panel's fields the nodes that the panel later moves, fills or hides. The heads are placed
 * around marker 0, and the panel shifts them to the current marker when it opens. It also relies
 * on the marker order in _levelArray and on the names fall_0 to fall_2 given here.
 */
using System.Globalization;

namespace Tessel;

public sealed partial class UI_RacingUnderWay
{
    public const string TemplateKey = "ui/UI_RacingUnderWay";
    /// <summary>
    /// Must not exceed the length of s_rivalSpots, which Template indexes once for each rival.
    /// </summary>
    public const int kRivals = 6;
    private const float kStepX = 170;
    private const float kStepY = 150;

    // The racers crowd over a marker, clear of its number below and of the markers beside and above it; the
    // player stands in front, in the middle.
    private static readonly Vector2[] s_rivalSpots =
    [
        new(-60, 42), new(-20, 46), new(20, 46), new(60, 42), new(-66, 6), new(66, 6),
    ];

    // Where the racers who drop out splash down: beside the marker's stone, off its number.
    private static readonly Vector2[] s_fallSpots = [new(-64, -40), new(0, -24), new(64, -40)];

    public static Node Template() => Kit.Dialog<UI_RacingUnderWay>(height: 1110, (self, card) =>
    {
        card.Panel.Rect!.AnchoredPosition = new Vector2(0, 6);
        card.Title("竞速赛");
        card.CloseButton(self.Btn_Close);
        var help = Kit.IconButton(self.Btn_Help, "info", 72).Pin(0, 1, 14, -14);
        help.Rect!.Pivot = new(0.5f, 0.5f);
        card.Panel.Add(help);

        // Both banner versions fill this same box, so the panel shows just one of them at a time.
        var banner = Kit.Box("Banner", 480, 48);
        self._objNormalTop = Kit.Fill("NormalTop", banner);
        self._lbTime = Kit.Number("", 32);
        var timeLine = Kit.Line("TimeLine", 480, 48, 8, Kit.Caption("今日剩余", 24), self._lbTime);
        self._objNormalTop.Add(timeLine);
        self._objFailTop = Kit.Fill("FailTop", banner);
        var fail = Kit.Label("Fail", "很遗憾,挑战失败!", 32, Color.White, KitColors.RedOutline, 3.5f, wrap: false);
        fail.Node.Rect!.Stretch();
        self._objFailTop.Add(fail.Node);
        var levels = Stat("Levels", "已通关", out self._lbLevels);
        var persons = Stat("Persons", "剩余玩家", out self._lbPersons);
        var stats = Kit.Line("Stats", 520, 80, 20, levels, persons);
        var top = Kit.Box("Top", 520, 140);
        top.AddComponent<KitStack>().Spacing = 8;
        top.Add(banner);
        top.Add(stats);

        var track = Kit.Box("Track", 540, 640);
        Kit.Picture(track, RacingArt.Own("race_water"), 1);
        self._track = track.Rect!;
        // One slot more than there are levels: index 0 is the start and index kLevels the goal, so
        // a win count is directly the index of the marker reached.
        self._levelArray = new RectTransform[RaceInfo.kLevels + 1];
        for (int i = 0; i <= RaceInfo.kLevels; i++)
            self._levelArray[i] = Marker(track, i).Rect!;
        var start = MarkerPoint(0);
        self._otherRoot = Kit.Fill("Others", track);
        for (int i = 0; i < kRivals; i++)
        {
            var head = RacingArt.Head("Rival" + Decimal(i), 48, self._otherRoot);
            head.Node.Rect!.AnchoredPosition = start + s_rivalSpots[i];
        }
        self._myHead = RacingArt.Head("MyHead", 68, track);
        self._myHead.Node.Rect!.AnchoredPosition = start + new Vector2(0, 4);
        // The method itself, not a node: the panel calls it for each fall and gets a fresh splash
        // that it can destroy afterwards.
        self._pfDismiss = Dismiss;
        // The begin button comes and goes with the race's state; its slot keeps the column still meanwhile.
        var begin = Kit.Box("Begin", 300, 110);
        self._objChallenge = Kit.GreenButton(self.Btn_Begin, "开始挑战", 300, 110);
        begin.Add(self._objChallenge);
        card.Column(top, track, begin);
    });

    private static string Decimal(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Markers wind up the track three to a row, turning at each row's end.</summary>
    private static Vector2 MarkerPoint(int index)
    {
        // Index 2 gives row 0, column 2, so (170, -250); index 3 gives row 1, where column 0 turns
        // into 2, so (170, -100), right above it. The goal is raised by another 40.
        int row = index / 3;
        int column = index % 3;
        if (row % 2 == 1)
            column = 2 - column;
        return new Vector2((column - 1) * kStepX, -250 + row * kStepY + (index == RaceInfo.kLevels ? 40 : 0));
    }

    private static Node Marker(Node track, int index)
    {
        var marker = Kit.Box("Level" + Decimal(index), 84, 84, track);
        marker.Rect!.AnchoredPosition = MarkerPoint(index);
        Kit.Picture(marker, RacingArt.Own(index == RaceInfo.kLevels ? "race_goal" : "race_waypoint"));
        var number = Kit.Label("Number", Decimal(index), 26, Color.White, KitColors.NightOutline, 3, wrap: false);
        number.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, 2), new(60, 30));
        marker.Add(number.Node);
        // The goal needs no fall spots, since the panel's Markers never returns it as the marker a
        // round starts from.
        if (index < RaceInfo.kLevels)
        {
            for (int j = 0; j < 3; j++)
            {
                var spot = Kit.Box("fall_" + Decimal(j), 10, 10, marker);
                spot.Rect!.AnchoredPosition = s_fallSpots[j];
            }
        }
        return marker;
    }

    /// <summary>
    /// The value label is handed out so that the panel can fill it; the caption above it stays
    /// fixed.
    /// </summary>
    private static Node Stat(string name, string caption, out Text value)
    {
        value = Kit.Number("", 34);
        var stat = Kit.Box(name, 240, 80);
        stat.AddComponent<KitStack>().Spacing = 2;
        stat.Add(Kit.Caption(caption, 22).Node);
        stat.Add(value.Node);
        return stat;
    }

    /// <summary>The splash of an avatar dropping out: three frames, once.</summary>
    private static Node Dismiss()
    {
        var node = Kit.Box("Dismiss", 110, 110);
        var image = Kit.Picture(node, null);
        var anim = node.AddComponent<UIFrameAnim>();
        anim._img = image;
        anim._spArray = [RacingArt.Own("splash_1"), RacingArt.Own("splash_2"), RacingArt.Own("splash_3")];
        // Stays hidden until PlayDismissAnim has put it in place and starts its frames.
        node.SetActive(false);
        return node;
    }
}
