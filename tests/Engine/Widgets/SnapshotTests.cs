/*
 * Builds one canvas with a scrolled list, a text field being typed into, a slider and a toggle
 * group, renders it to a picture and saves that for viewing. The scene is driven by the same
 * simulated input as the other widget tests, and the picture is taken after the last steps. Pixels
 * are checked for the slider, the toggles and the strip above the list; the field is there to be
 * looked at.
 */
namespace Tessel.Tests.Engine.Widgets;

/// <summary>Renders the widgets without a window, to look at and to check a few pixels of.</summary>
public class SnapshotTests
{
    [Fact]
    public void AListAFieldASliderAndTogglesDrawWhereTheyAre()
    {
        var (world, canvas) = Ui.Make();
        var list = ScrollRectTests.MakeList(canvas, world, x: 40);
        list.Scroll.Node.Rect!.AnchoredPosition = new Vector2(40, 620);
        var field = InputFieldTests.MakeField(canvas, world, x: 40, y: 480);

        var slider = Ui.Rect(canvas, "Slider", 60, 380, 400, 24);
        Ui.Image(slider, Color.Rgb(0x404050));
        var fill = Ui.Fill(Ui.Fill(slider, "Fill Area"), "Fill");
        Ui.Image(fill, Color.Rgb(0x40C080));
        var handle = Ui.Rect(Ui.Fill(slider, "Handle Area"), "Handle", 0, 0, 44, 44);
        // Anchored to a single point at the left, so the handle keeps its 44 by 44 while the
        // slider moves its anchors.
        handle.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(44, 44));
        Ui.Image(handle, Color.White);
        var sliderComponent = slider.AddComponent<Slider>();
        sliderComponent.FillRect = fill.Rect;
        sliderComponent.HandleRect = handle.Rect;
        // A quarter of the 400 wide track that starts at 60 puts the handle's centre at x = 160.
        sliderComponent.Value = 0.25f;

        var group = canvas.AddComponent<ToggleGroup>();
        for (int i = 0; i < 3; i++)
        {
            var node = Ui.Rect(canvas, "Toggle" + i, 500 + i * 70, 370, 50, 50);
            Ui.Image(node, Color.Rgb(0xE0E0E8));
            var toggle = node.AddComponent<Toggle>();
            toggle.Checkmark = Ui.Image(Ui.Fill(node, "Check", 10), Color.Rgb(0x3060F0));
            toggle.Group = group;
        }

        Ui.Steps(world, 2);
        Ui.Drag(world, list.Centre, list.Centre + new Vector2(0, 150), frames: 5, release: false);
        // The tap gives the field the focus first; the text and the unfinished "ni" queued next go
        // to it.
        Ui.Tap(world, field.Centre);
        world.Input.EnqueueText("玩家 Tessel");
        world.Input.EnqueueEditing("ni");
        Ui.Steps(world, 2);

        using var picture = UiSnapshot.Render(world);
        UiSnapshot.Save(picture, "widgets");
        float height = world.Screen.Height;
        Color At(float x, float y) => UiSnapshot.Pixel(picture, new Vector2(x, y), height);
        Assert.Equal(Color.Rgb(0x40C080), At(100, 392));   // the slider's fill, up to a quarter
        Assert.Equal(Color.Rgb(0x404050), At(300, 392));   // its empty track
        Assert.Equal(Color.White, At(160, 392));           // the handle at a quarter
        // No toggle was switched on by hand; the group turned on its first. The centres are 70
        // apart, from 525 to 665.
        Assert.Equal(Color.Rgb(0x3060F0), At(525, 395));   // the first toggle is on
        Assert.Equal(Color.Rgb(0xE0E0E8), At(665, 395));   // the third is off
        // The list spans y = 620 to 1220, and the drag has pushed rows beyond that top edge;
        // without the mask they would cover this point.
        Assert.Equal(frameBackground, At(300, 1240));      // rows above the list's top are masked away
    }

    /// <summary>
    /// Taken from a new FrameOutput, so the check follows the default background instead of
    /// repeating a colour.
    /// </summary>
    private static readonly Color frameBackground = new FrameOutput().Background;
}
