/*
 * Checks toggles, alone and in a group, and sliders, through taps, drags and direct property
 * writes. MakeToggle and MakeSlider build the widgets and hook up a list that records their change
 * events, so the tests can compare both the final state and the exact events that led to it. The
 * lists are cleared between stages where only the next stage's events matter.
 */
namespace Tessel.Tests.Engine.Widgets;

public class ToggleSliderTests
{
    /// <summary>
    /// Toggles stand 150 apart, so their taps cannot overlap. Each event is logged as index:state
    /// in a shared list, which keeps the order across toggles visible.
    /// </summary>
    private static Toggle MakeToggle(Node parent, int index, ToggleGroup? group, List<string> log)
    {
        var node = Ui.Rect(parent, "Toggle" + index, 100 + index * 150, 100, 100, 100);
        Ui.Image(node, Color.White);
        var check = Ui.Fill(node, "Check", 20);
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = Ui.Image(check, Color.Green);
        toggle.Group = group;
        toggle.ValueChanged += on => log.Add($"{index}:{on}");
        return toggle;
    }

    private static Vector2 Centre(Component c) => Ui.Bounds(c.Node).Center;

    [Fact]
    public void TogglesInAGroupAreMutuallyExclusive()
    {
        var (world, canvas) = Ui.Make();
        var group = canvas.AddComponent<ToggleGroup>();
        var log = new List<string>();
        // ToArray builds the toggles once; a lazy query would add new ones to the canvas whenever
        // it was read.
        var toggles = Enumerable.Range(0, 3).Select(i => MakeToggle(canvas, i, group, log)).ToArray();
        Ui.Steps(world, 1);
        Assert.True(toggles[0].IsOn); // a group that may not be all off starts with its first toggle on
        Assert.True(toggles[0].Checkmark!.Enabled);
        Assert.False(toggles[1].Checkmark!.Enabled);

        log.Clear();
        Ui.Tap(world, Centre(toggles[1]));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["0:False", "1:True"], log);
        Assert.Equal(toggles[1], group.ActiveToggle);
        Assert.True(toggles[1].Checkmark!.Enabled);
        Assert.False(toggles[0].Checkmark!.Enabled);

        log.Clear();
        Ui.Tap(world, Centre(toggles[1])); // the last one on stays on
        toggles[2].IsOn = false; // already off: no event
        Assert.Empty(log);
        Assert.True(toggles[1].IsOn);

        // Setting the property from code obeys the group just as a tap does.
        toggles[2].IsOn = true;
        Assert.Equal(["1:False", "2:True"], log);

        // From here the group may be all off, so tapping the active toggle clears it and leaves no
        // active one.
        group.AllowSwitchOff = true;
        log.Clear();
        Ui.Tap(world, Centre(toggles[2]));
        Assert.Equal(["2:False"], log);
        Assert.Null(group.ActiveToggle);

        // Toggle 0 is off at this point, so a tap that got through would show as on.
        toggles[0].Interactable = false;
        Ui.Tap(world, Centre(toggles[0]));
        Assert.False(toggles[0].IsOn);
    }

    [Fact]
    public void AToggleWithoutAGroupFlipsOnEachTap()
    {
        var (world, canvas) = Ui.Make();
        var log = new List<string>();
        var toggle = MakeToggle(canvas, 0, null, log);
        Ui.Tap(world, Centre(toggle));
        Ui.Tap(world, Centre(toggle));
        // Updates the state and the checkmark but must not add a third entry to the log.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(["0:True", "0:False"], log);
        Assert.True(toggle.Checkmark!.Enabled);
    }

    /// <summary>A slider whose track runs from x = 100 to 500 at y = 300.</summary>
    private static (World, Slider, List<float>) MakeSlider()
    {
        var (world, canvas) = Ui.Make();
        var root = Ui.Rect(canvas, "Slider", 100, 280, 400, 40);
        Ui.Image(root, Color.Black);
        var fillArea = Ui.Fill(root, "Fill Area");
        var fill = Ui.Fill(fillArea, "Fill");
        Ui.Image(fill, Color.Green);
        var handleArea = Ui.Fill(root, "Handle Area");
        var handle = Ui.Rect(handleArea, "Handle", 0, 0, 40, 60);
        // Anchored to one point, so the handle keeps its size and its anchors carry the value.
        handle.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40, 60));
        Ui.Image(handle, Color.White);
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // Ten values over 400 units make 40 units for each whole step.
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        Ui.Steps(world, 1);
        return (world, slider, values);
    }

    [Fact]
    public void TappingTheTrackJumpsAndDraggingTheHandleFollows()
    {
        var (world, slider, values) = MakeSlider();
        // (300 - 100) / 400 = 0.5 of the track, so the value is 5 out of 10.
        Ui.Tap(world, new Vector2(300, 300));
        Assert.Equal(5, slider.Value, 3);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(300, Ui.Bounds(slider.HandleRect!.Node).Center.X, 1);

        // Pressed 10 units right of the handle's centre: the handle keeps that offset.
        Ui.Drag(world, new Vector2(310, 300), new Vector2(410, 330), frames: 5);
        // Released at 410 less the offset of 10, the handle's centre is at 400: 300 / 400 * 10 =
        // 7.5. The 30 units upwards have no effect.
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.Equal(400, Ui.Bounds(slider.HandleRect.Node).Center.X, 1);

        // Pressed on the handle's centre and pulled 400 past the track's end, the value has to
        // stop at the maximum.
        Ui.Drag(world, new Vector2(400, 300), new Vector2(900, 300), frames: 5);
        Assert.Equal(10, slider.Value);
        Assert.Equal(1, slider.FillRect.AnchorMax.X, 3);

        values.Clear();
        slider.WholeNumbers = true;
        // 262 is (262 - 100) / 40 = 4.05, which rounds to 4.
        Ui.Drag(world, new Vector2(500, 300), new Vector2(262, 300), frames: 4);
        Assert.Equal(4, slider.Value);
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
        // Neither line may raise an event: the first sets the value it already has, the second is
        // silent by design. The last entry therefore stays 4.
        slider.Value = 4;
        slider.SetValueWithoutNotify(2);
        Assert.Equal(4, values[^1]);
        // The drag ran in one direction, so a value listed twice could only come from an event
        // without a change.
        Assert.Equal(values.Count, values.Distinct().Count()); // raised only on changes
    }

    [Fact]
    public void AFilledImageFillsInsteadOfStretchingAndDirectionsReverse()
    {
        var (_, slider, _) = MakeSlider();
        var image = slider.FillRect!.GetComponent<Image>()!;
        // For a filled image the value goes to FillAmount: 2.5 of 10 is 0.25.
        image.Type = ImageType.Filled;
        slider.Value = 2.5f;
        Assert.Equal(0.25f, image.FillAmount, 3);

        slider.Direction = SliderDirection.RightToLeft;
        slider.Value = 2;
        // Counted from the right, 2 of 10 lies at 1 - 0.2 = 0.8 of the track.
        Assert.Equal(0.8f, slider.HandleRect!.AnchorMin.X, 3);
    }
}
