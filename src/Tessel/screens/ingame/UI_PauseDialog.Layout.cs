/*
 * Builds the pause card: three setting switches, the restart and home buttons, and a hidden block
 * for test players. The factory only creates the controls and stores them in the component's
 * fields; OnShow later gives the switches their names and states and decides whether the test
 * block is seen.
 */
namespace Tessel;

public sealed partial class UI_PauseDialog
{
    public const string TemplateKey = "ui/UI_PauseDialog";

    public static Node Template() => Kit.Dialog<UI_PauseDialog>(height: 760, (self, card) =>
    {
        card.Title("暂停");
        card.CloseButton(self.Btn_Close);
        var music = Kit.SwitchRow("m_Music", out self.m_Music);
        var sound = Kit.SwitchRow("m_Sound", out self.m_Sound);
        var vibrate = Kit.SwitchRow("m_Vibrate", out self.m_Vibrate);
        var buttons = Kit.Box("Buttons", 520, Kit.ButtonHeight);
        var line = buttons.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 24;
        buttons.Add(Kit.BlueButton(self.Btn_Replay, "重新开始", 240));
        buttons.Add(Kit.OrangeButton(self.Btn_Home, "返回主页", 240));
        // Debug also fills the two slider fields and the level text, which UpdateLevel uses at
        // each showing, even when the block stays hidden.
        self.m_debug = Debug(self);
        card.Column(music, sound, vibrate, buttons, self.m_debug);
    });

    /// <summary>The test players' jumps: two sliders that pick a level, and three buttons.</summary>
    private static Node Debug(UI_PauseDialog self)
    {
        var block = Kit.Box("m_debug", 520, 210);
        block.AddComponent<LayoutSize>().PreferredHeight = 210;
        // Both sliders call UpdateLevel, which ignores the value passed and reads the two
        // together. The level text is assigned only after them, so no slider may change its value
        // before that.
        self._sliderLevel1 = LevelSlider("Slider1", block, 76, self.UpdateLevel);
        self._sliderLevel2 = LevelSlider("Slider2", block, 20, self.UpdateLevel);
        self._txtLevel = Kit.Number("1", 34);
        self._txtLevel.Node.Rect!.Set(new(1, 0), new(1, 0), new(1, 0), new(0, 20), new(110, 100));
        block.Add(self._txtLevel.Node);
        var row = Kit.Box("Row", 520, 70, block).Pin(0.5f, 1, 0, 0);
        row.Rect!.Pivot = new(0.5f, 1);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 12;
        row.Add(Kit.BlueButton(self.Btn_LastLevel, "上一关", 160, 66));
        row.Add(Kit.BlueButton(self.Btn_NextLevel, "下一关", 160, 66));
        row.Add(Kit.GreenButton(self.Btn_ToLevel, "跳转", 160, 66));
        // Starts hidden; OnShow activates it only when IsGM answers true.
        block.SetActive(false);
        return block;
    }

    private static Slider LevelSlider(string name, Node parent, float y, Action<float> changed)
    {
        var node = Kit.Box(name, 390, 44, parent).Pin(0, 0, 0, y);
        node.Rect!.Pivot = new(0, 0);
        Kit.Picture(node, Kit.Piece("progress_bg"), 44f / 48, raycast: true);
        var fill = Kit.Fill("Fill", Kit.Fill("Track", node, 4));
        Kit.Picture(fill, Kit.Piece("progress_fill"), 0.8f);
        var area = Kit.Fill("Handles", node);
        var knob = Kit.Box("Knob", 52, 52, area);
        Kit.Picture(knob, Kit.Piece("slider_knob"));
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = knob.Rect;
        // Attached last, so setting the rects above cannot reach the handler while the dialog is
        // half built.
        slider.ValueChanged += changed;
        return slider;
    }
}
