/*
 * Checks that a busy interface, once warm, steps and draws without allocating. Scene builds the
 * dialog, flings the list beneath it and focuses the field; the test then runs a few warm-up
 * frames and hands the same step and draw to FrameAllocations. The checks around the measurement
 * prove that the list was moving and much was drawn, since an idle scene could pass without
 * showing anything.
 */
namespace Tessel.Tests.Engine.Widgets;

public class AllocationTests
{
    /// <summary>A dialog over a flinging list: a dimmed backdrop, a panel that fits its column of a title, a body,
    /// a toggle, a slider, a focused field and two buttons, with a pulsing button and the debug overlay on top.</summary>
    private static (World, ScrollRect) Scene()
    {
        var (world, canvas) = Ui.Make();
        var list = ScrollRectTests.MakeList(canvas, world);
        list.Changes.Capacity = 1000; // the test's own log of positions must not grow during the measurement
        var backdrop = Ui.Fill(canvas, "Backdrop");
        Ui.Image(backdrop, Color.Black.WithAlpha(0.5f)).RaycastTarget = false;
        var panel = Ui.Rect(canvas, "Dialog", 110, 900, 500, 10);
        // With the pivot at the top, the panel keeps its upper edge and grows downwards when the
        // fitter replaces the starting height of 10.
        panel.Rect!.Pivot = new Vector2(0, 1);
        Ui.Image(panel, Color.Rgb(0xFFF6E8));
        var column = panel.AddComponent<VerticalLayout>();
        column.Padding = RectPadding.All(24);
        column.Spacing = 12;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Ui.Text(Ui.Child(panel, "Title"), "每日奖励", 44).Color = Color.Rgb(0x503020);
        Ui.Text(Ui.Child(panel, "Body"), "连续登录七天可以领取额外的金币和道具，别忘了明天再来。", 30).Color = Color.Rgb(0x705040);
        var toggleNode = Ui.Child(panel, "Toggle");
        Ui.Wish(toggleNode, height: 48);
        Ui.Image(toggleNode, Color.Rgb(0xE0D0C0));
        var toggle = toggleNode.AddComponent<Toggle>();
        toggle.Checkmark = Ui.Image(Ui.Fill(toggleNode, "Check", 8), Color.Rgb(0x40A060));
        var sliderNode = Ui.Child(panel, "Slider");
        Ui.Wish(sliderNode, height: 30);
        Ui.Image(sliderNode, Color.Rgb(0x806050));
        var fill = Ui.Fill(Ui.Fill(sliderNode, "Fill Area"), "Fill");
        Ui.Image(fill, Color.Rgb(0x40A060));
        var slider = sliderNode.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.Value = 0.6f;
        var fieldHolder = Ui.Child(panel, "Field Row");
        Ui.Wish(fieldHolder, height: 80);
        // The field comes with a fixed size of its own, so the holder takes the row in the column
        // and the field sits inside it.
        var field = InputFieldTests.MakeField(fieldHolder, world, 0, 0);
        var buttons = Ui.Child(panel, "Buttons");
        Ui.Wish(buttons, height: 90);
        var row = buttons.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.ChildForceExpandWidth = true;
        for (int i = 0; i < 2; i++)
        {
            var button = Ui.Child(buttons, "Button" + i);
            Ui.Image(button, Color.Rgb(i == 0 ? 0x40A060u : 0xC06040u));
            Ui.Text(Ui.Fill(button, "Label"), i == 0 ? "领取" : "关闭", 34);
            button.AddComponent<Button>();
            // -1 loops without end, so this tween is still running in the measured frames.
            if (i == 0)
                button.TweenScale(1.08f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        world.AddRoot(new Node("Debug")).AddComponent<ImmediateGuiTests.Panel>();
        // The drag and the tap aim at positions taken from the nodes, so the layout has to run
        // first.
        Ui.Steps(world, 3);
        // 300 units in 10 frames leave the list with enough speed to fling on after the release.
        Ui.Drag(world, list.Centre - new Vector2(0, 200), list.Centre + new Vector2(0, 100), frames: 10);
        // The tap lands on the field and not on the list, so it takes the focus and the fling goes
        // on.
        Ui.Tap(world, Ui.Bounds(field.Input.Node).Center);
        // This only queues the text. A later step takes it in, which falls in the warm-up frames
        // and so outside the measurement.
        world.Input.EnqueueText("小明");
        Assert.True(field.Input.IsFocused);
        return (world, list.Scroll);
    }

    [Fact]
    public void AFrameWithAFlingAndAnOpenDialogAllocatesNothing()
    {
        var (world, scroll) = Scene();
        var frame = new FrameOutput();
        // These frames let buffers and caches reach their size, which is why the measurement asks
        // for no warm-up of its own.
        for (int i = 0; i < 5; i++)
        {
            world.Step(Ui.Frame);
            world.Draw(frame);
        }
        // Without this guard a fling that had already died down would turn the measurement into
        // one of a still list.
        Assert.True(scroll.Velocity.Y > 100, $"still flinging: {scroll.Velocity}");
        float before = scroll.Content!.AnchoredPosition.Y;

        FrameAllocations.AssertNone(_ =>
        {
            world.Step(Ui.Frame);
            world.Draw(frame);
        }, warmUp: 0, window: 20);

        // The distance is taken from just before the measurement, so it proves that the list
        // scrolled during it.
        Assert.True(scroll.Content.AnchoredPosition.Y > before + 50);
        Assert.True(frame.UI.Batches.Length > 10);
        Assert.Equal(0, world.Log.ErrorCount);
        // Comes last, so that whatever the picture allocates stays out of the measurement.
        UiSnapshot.Save(world, "dialog-over-list");
    }
}
