/*
 * Builds the dialog shown before a level: a row for the boosters, the win streak card and the play
 * button. The booster row is left empty, with a tile template beside it, and the panel creates the
 * tiles when it is shown. The streak card holds an open and a locked state on the same spot, and
 * the panel switches one of them on.
 */
namespace Tessel;

public sealed partial class UI_PrepareDialog
{
    public const string TemplateKey = "ui/UI_PrepareDialog";
    /// <summary>
    /// One picture for each streak from 0 to 5, loaded from streak_0 to streak_5. Raising this
    /// needs matching images, or Kit.Sprite is asked for one that is not there.
    /// </summary>
    public const int kStreakPictures = 6;

    public static Node Template() => Kit.Dialog<UI_PrepareDialog>(height: 820, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        var help = Kit.IconButton(self.Btn_Help, "info", 76).Pin(0, 1, 10, -10);
        help.Rect!.Pivot = new(0.5f, 0.5f);
        card.Panel.Add(help);

        // The height leaves 44 units beyond a tile's own.
        self._rtContainer = Kit.Line("Container", 480, UI_PrepareItem.kHeight + 44, 40);
        self._pfItem = new Template(TemplateKey + "/Item", UI_PrepareItem.Tile);

        var streak = Kit.RowCard("WinStreak", 500, 190);
        // What the streak shows once it is open; the locked state stands in its place, so the two never overlap.
        var open = self._objOpenState = Kit.Fill("Open", streak);
        var picture = Kit.Box("Flame", 130, 130, open).Pin(0, 0.5f, 18, 6);
        // No sprite yet; OnShow chooses one from the array filled below.
        self._imgWinStreak = Kit.Picture(picture, null);
        self._spWinStreakArray = new Sprite?[kStreakPictures];
        for (int i = 0; i < kStreakPictures; i++)
            self._spWinStreakArray[i] = Kit.Sprite("art/shop/streak_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".svg");
        open.Add(Heading());
        var note = Kit.Caption("连胜越多,开局免费道具越多", 22);
        note.Alignment = TextAnchor.MiddleLeft;
        // Starts at 164, right of the flame that ends at 148, and is 184 narrower than the card:
        // 316 of 500 units, ending 20 short of the edge.
        note.Node.Rect!.Set(new(0, 1), new(1, 1), new(0, 1), new(164, -66), new(-184, 34));
        open.Add(note.Node);
        var bar = Kit.ProgressBar(out self._imgProgress, 300, 36).Pin(0, 0, 164, 36);
        open.Add(bar);

        self._objLockedState = Kit.Fill("Locked", streak, 4);
        Kit.Picture(self._objLockedState, Kit.Sprite("art/shop/locked_cover.svg"), 0.8f, raycast: true);
        // White on the dark cover, as the unlock text below it.
        var lockedHeading = Kit.Title("连胜奖励", 30);
        lockedHeading.Node.Rect!.Set(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -22), new(-40, 44));
        self._objLockedState.Add(lockedHeading.Node);
        var locked = Kit.Line("Lock", 440, 80, 10, Kit.Box("LockIcon", 72, 72),
            self._lbWinStreakOpenText = Kit.Title("", 34));
        locked.Pin(0.5f, 0.5f, 0, -20);
        Kit.Picture(locked.Find("LockIcon")!, Kit.Icon("lock"));
        self._objLockedState.Add(locked);

        var play = Kit.GreenButton(self.Btn_Play, "开始游戏", 340, 110);
        // Kept so that GetBtnPlayRT can hand out the button's area.
        self._rtBtnPlay = play.Rect!;
        card.Column(Kit.Body("选择开局道具", 30), self._rtContainer, streak, play);
    });

    private static Node Heading()
    {
        var heading = Kit.Body("连胜奖励", 30);
        heading.Alignment = TextAnchor.MiddleLeft;
        heading.Node.Rect!.Set(new(0, 1), new(1, 1), new(0, 1), new(164, -22), new(-184, 44));
        return heading.Node;
    }
}
