/*
 * Builds the node tree of the rewarded-video card under the overlay root and fills the two fields
 * that HostVideo's Refresh writes, the countdown text and the progress bar; Show then sets the
 * host and refreshes at once.
 */
namespace Tessel.StandIns;

public sealed partial class HostVideo
{
    private static HostVideo Build(Node root)
    {
        var self = root.AddComponent<HostVideo>();
        var card = Kit.Box("Card", 620, 520, root).Pin(0.5f, 0.5f, 0, 0);
        Kit.Picture(card, HostLook.Art("host_video_card"), raycast: true);

        var column = Kit.Fill("Column", card, 30);
        var stack = column.AddComponent<KitStack>();
        stack.Spacing = 18;
        stack.Spread = true;
        column.Add(HostLook.Line("Title", "桌面宿主 · 激励视频", 30, HostLook.OnDark).Node);
        var play = Kit.Box("Play", 150, 150, column);
        Kit.Picture(play, HostLook.Art("host_video"));
        // Starts empty because Refresh writes the seconds; it is stretched over the play picture,
        // so the digits stand on the artwork instead of taking a place of their own in the column.
        self._lbCountdown = Kit.Label("Countdown", "", 56, Color.White, KitColors.NightOutline, 3, wrap: false);
        self._lbCountdown.Node.Rect!.Stretch();
        play.Add(self._lbCountdown.Node);
        column.Add(HostLook.Line("Notice", "演示视频,三秒后算作看完;\n中途关闭不给奖励。", 24, HostLook.OnDark).Node);
        column.Add(Kit.ProgressBar(out self._progress, 460, 30));
        column.Add(Kit.Button(ButtonStyle.Gray, self.Btn_Cancel, "关闭", 220, 84));
        return self;
    }
}
