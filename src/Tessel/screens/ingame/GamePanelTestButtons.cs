/*
 * Draws the buttons and handles their presses in the same OnGui pass, each button's result
 * deciding whether its action runs. Row places a button at x and moves x on by the width it really
 * took, with Fit setting that width. Level steps go through Jump, which saves the new level and
 * loads it.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The test players' row of plain buttons over the game panel: coins, time and level jumps.</summary>
public sealed class GamePanelTestButtons : ImmediateGui
{
    private const int kLastLevel = 7700;
    /// <summary>
    /// One past kLastLevel, so Jump's limits would not reach it; its button sets the level
    /// directly. From there Jump(1) is refused and Jump(-1) leads to 7700.
    /// </summary>
    private const int kJumpLevel = 7701;
    private static readonly string s_jumpLabel = kJumpLevel.ToString(CultureInfo.InvariantCulture);

    private float _scale = 1;

    protected override void OnGui(Gui gui)
    {
        // Sizes are written for a screen 720 wide: at 1080 the scale is 1.5, the font 39 and the
        // row height 75.
        _scale = gui.ScreenSize.X / 720;
        float font = MathF.Floor(26 * _scale);
        float y = MyUtils.IsLiuhaiping() ? 60 * _scale : 0;
        float x = 0, height = 50 * _scale;
        if (Row(gui, ref x, y, 150, height, "+2000 Coin", font))
        {
            DataMgr.GameData.AddCoin(2000);
            EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        }
        // Row stands before the test for a game, so the button is drawn even when no game is
        // there.
        if (Row(gui, ref x, y, 123, height, "+1000s", font) && TesselGame.Instance is { } game)
            game.Data.Timer += 1000;
        if (Row(gui, ref x, y, 123, height, "Last Level", font))
            _ = Jump(-1);
        if (Row(gui, ref x, y, 123, height, "Next Level", font))
            _ = Jump(1);
        if (Row(gui, ref x, y, 123, height, s_jumpLabel, font))
        {
            // Saves the level without loading it, so the toast asks the player to leave the
            // current one. The return skips the last button for this pass.
            DataMgr.GameData.SetLevel(kJumpLevel);
            ToastMgr.Instance?.Tips("关卡设置成功.请退出关卡!");
            return;
        }
        if (gui.Button(Fit(gui, new Rect(0, y + height, 123, 50), "存钱罐+200", font), "存钱罐+200", font))
            SavingPotMgr.Instance?.CollectionCoin(200);
    }

    private bool Row(Gui gui, ref float x, float y, float width, float height, string label, float font)
    {
        var rect = Fit(gui, new Rect(x, y, width * _scale, height), label, font);
        // Uses the fitted width, so a button grown by a long label pushes the next ones along and
        // doesn't cover them.
        x += rect.Width;
        return gui.Button(rect, label, font);
    }

    /// <summary>The sizes are minimums: a button grows to hold its label.</summary>
    private static Rect Fit(Gui gui, Rect rect, string label, float font)
    {
        var text = gui.MeasureText(label, font);
        // At font 26 a label 200 wide needs 200 + 15.6 = 215.6, which replaces a minimum of 150.
        return new Rect(rect.X, rect.Y, MathF.Max(rect.Width, text.X + font * 0.6f), MathF.Max(rect.Height, text.Y + font * 0.3f));
    }

    /// <summary>Loads the level before or after the player's, within the first and the last; false, with a toast, at either end.</summary>
    public static bool Jump(int step)
    {
        var data = DataMgr.GameData;
        int level = data.GetLevel();
        // Both checks look at the current level and the sign of the step only, so they hold the
        // range for steps of one, as the buttons use.
        if (step < 0 && level <= 1)
        {
            ToastMgr.Instance?.Tips("已经是第一关了!");
            return false;
        }
        if (step > 0 && level >= kLastLevel)
        {
            ToastMgr.Instance?.Tips("已经是最后一关了.");
            return false;
        }
        data.SetLevel(level + step);
        App.Instance?.LoadLevel(level + step, new PrepareInfo(), null);
        return true;
    }
}
