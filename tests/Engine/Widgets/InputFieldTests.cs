/*
 * Drives a one-line text field with taps, queued text, keys and input-method compositions, and
 * checks its value, caret, scrolling and events. FakeHost plays the platform's clipboard and text
 * input, and Field bundles it with the world, the input and a log of events. MakeField builds the
 * nodes and wires the log, Make adds a canvas and a first step, and Focused adds the tap that
 * gives the focus. Queued input takes effect at the next step, so tests enqueue, step and then
 * check.
 */
namespace Tessel.Tests.Engine.Widgets;

public class InputFieldTests
{
    internal sealed class FakeHost : ITextInputHost
    {
        public string? Clipboard;
        /// <summary>
        /// Keeps the calls in order: a rectangle when an edit begins, null when it ends.
        /// </summary>
        public readonly List<Rect?> Areas = [];

        public string? GetClipboard() => Clipboard;
        public void SetClipboard(string text) => Clipboard = text;
        public void SetTextInput(Rect? area) => Areas.Add(area);
    }

    internal sealed class Field
    {
        public required World World;
        public required InputField Input;
        public required FakeHost Host;
        public readonly List<string> Log = [];

        public Text Text => Input.TextComponent!;
        public Vector2 Centre => Ui.Bounds(Input.Node).Center;
        /// <summary>
        /// MakeField builds no such node. The field itself puts the caret and the underline below
        /// its text, so they are looked up there by name.
        /// </summary>
        public Image Caret => Text.Node.Find("Caret")!.GetComponent<Image>()!;
        public Image Underline => Text.Node.Find("Composition")!.GetComponent<Image>()!;
    }

    /// <summary>A field 400 by 80 at (100, 600), its text inset by 16.</summary>
    internal static Field MakeField(Node parent, World world, float x = 100, float y = 600)
    {
        var root = Ui.Rect(parent, "Field", x, y, 400, 80);
        Ui.Image(root, Color.Rgb(0xF2F2F7));
        var area = Ui.Fill(root, "Text Area", 16);
        var placeholder = Ui.Text(Ui.Fill(area, "Placeholder"), "请输入昵称", 32);
        placeholder.Color = Color.Rgb(0x9A9AA8);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        var text = Ui.Text(Ui.Fill(area, "Text"), "", 32);
        text.Color = Color.Rgb(0x202030);
        text.Alignment = TextAnchor.MiddleLeft;
        text.RichText = true; // the field turns it off
        var input = root.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CaretColor = Color.Rgb(0x3060F0);
        var host = new FakeHost();
        // The host belongs to the world, so a second field made in the same world would replace
        // this one.
        world.Input.TextHost = host;
        var field = new Field { World = world, Input = input, Host = host };
        // The three events share one log, so a test checks their order among each other as well as
        // their values.
        input.ValueChanged += v => field.Log.Add("changed " + v);
        input.Submitted += v => field.Log.Add("submitted " + v);
        input.EndEdit += v => field.Log.Add("end " + v);
        return field;
    }

    private static Field Make()
    {
        var (world, canvas) = Ui.Make();
        var field = MakeField(canvas, world);
        // The first step lets the field set itself up and the layout run; Centre is only a fit
        // target for a tap after that.
        Ui.Steps(world, 1);
        return field;
    }

    private static Field Focused()
    {
        var field = Make();
        Ui.Tap(field.World, field.Centre);
        Assert.True(field.Input.IsFocused);
        return field;
    }

    [Fact]
    public void ATapFocusesAndTurnsTheInputMethodOnAndATapElsewhereEndsTheEdit()
    {
        var field = Make();
        Assert.False(field.Text.RichText);
        Assert.True(field.Input.Placeholder!.Enabled);
        Assert.False(field.Caret.Enabled);

        Ui.Tap(field.World, field.Centre);
        Assert.Same(field.Input, field.World.Input.Focus);
        // Single shows that the host was told once, with the bounds of the whole field and not of
        // the inset text.
        Assert.Equal(Ui.Bounds(field.Input.Node), Assert.Single(field.Host.Areas));
        Assert.True(field.Caret.Enabled);
        Assert.True(field.Input.Placeholder.Enabled); // still empty

        // The field spans x 100 to 500 and y 600 to 680, so this point is well outside it.
        Ui.Tap(field.World, new Vector2(600, 100));
        Assert.False(field.Input.IsFocused);
        Assert.Null(field.Host.Areas[^1]);
        // Nothing was typed, so the edit ends with an empty value and no change is logged.
        Assert.Equal(["end "], field.Log);
        Assert.False(field.Caret.Enabled);
    }

    [Fact]
    public void TypingComposingAndEditingKeys()
    {
        var field = Focused();
        var input = field.World.Input;
        input.EnqueueText("ab c");
        Ui.Steps(field.World, 1);
        Assert.Equal("ab c", field.Input.Value);
        Assert.False(field.Input.Placeholder!.Enabled);
        Assert.Equal(4, field.Input.CaretPosition);

        // The input method's composition shows at the caret, underlined, but is not yet the value.
        input.EnqueueEditing("zhong");
        Ui.Steps(field.World, 1);
        Assert.Equal("ab c", field.Input.Value);
        // The text on show has a no-break space where the value keeps the plain one, so the two
        // must not be compared directly.
        Assert.Equal("ab\u00A0czhong", field.Text.Value);
        Assert.True(field.Underline.Enabled);
        var underline = Ui.Bounds(field.Underline.Node);
        Assert.True(underline.Width > 50, $"underline {underline}");
        // The underline starts behind the four typed characters and not at the left edge of the
        // text.
        Assert.True(underline.X > Ui.Bounds(field.Text.Node).X + 30);
        // The order in the queue matters: the backspace arrives while "zhong" is still being
        // composed and must not remove the "c". The empty edit then ends the composition before
        // the finished character comes in.
        input.EnqueueKey(Key.Backspace); // belongs to the input method while composing
        input.EnqueueEditing("");
        input.EnqueueText("中");
        Ui.Steps(field.World, 1);
        Assert.Equal("ab c中", field.Input.Value);
        Assert.False(field.Underline.Enabled);

        // From "ab c中" with the caret at 5, two lefts lead to 3. Backspace removes the space and
        // Delete the "c", leaving "ab中"; Home and Delete then remove the "a". End puts the caret
        // at 2, so the "!" goes last and the caret finishes at 3.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Delete, Key.Home, Key.Delete, Key.End })
            input.EnqueueKey(key);
        input.EnqueueText("!");
        Ui.Steps(field.World, 1);
        Assert.Equal("b中!", field.Input.Value);
        Assert.Equal(["changed ab c", "changed ab c中", "changed abc中", "changed ab中", "changed b中", "changed b中!"], field.Log);
        Assert.Equal(3, field.Input.CaretPosition);

        // The value is outside text: markup shows as typed.
        field.Input.Value = "<color=#FF0000>红</color>";
        Assert.Equal("<color=#FF0000>红</color>", field.Text.Value);
        // A parsed colour tag would change the text on show; a single run means the whole line has
        // one style.
        Assert.Single(field.Text.CurrentLayout.Lines[0].Runs);
    }

    [Fact]
    public void PasteStripsNewLinesAndTheLimitHolds()
    {
        var field = Focused();
        field.Host.Clipboard = "第一行\r\n第二行\n";
        // Both the carriage returns and the line feeds go, so the two lines join into six
        // characters.
        field.World.Input.EnqueueKey(Key.Paste);
        Ui.Steps(field.World, 1);
        Assert.Equal("第一行第二行", field.Input.Value);

        // Six characters are there, so two of "abc" fit and the "d" finds no room. Text that is
        // too long is cut, not refused as a whole.
        field.Input.CharacterLimit = 8;
        field.World.Input.EnqueueText("abc");
        field.World.Input.EnqueueText("d");
        Ui.Steps(field.World, 1);
        Assert.Equal("第一行第二行ab", field.Input.Value);

        // A pair of surrogates is never split by the limit, nor by a backspace.
        field.Input.Value = "1234567";
        // An emoji takes two chars, and 7 + 2 is over the limit of 8, so it is dropped whole. The
        // backspace that follows therefore removes the 7.
        field.World.Input.EnqueueText("😀");
        field.World.Input.EnqueueKey(Key.Backspace);
        Ui.Steps(field.World, 1);
        Assert.Equal("123456", field.Input.Value);
        field.Input.CharacterLimit = 9;
        // Under a limit of 9 the first emoji brings six chars to eight. The second would need ten,
        // and the one free place must not take half of it.
        field.World.Input.EnqueueText("😀😀");
        Ui.Steps(field.World, 1);
        Assert.Equal("123456😀", field.Input.Value);
        // One backspace has to remove both halves of the pair.
        field.World.Input.EnqueueKey(Key.Backspace);
        Ui.Steps(field.World, 1);
        Assert.Equal("123456", field.Input.Value);

        field.World.Input.EnqueueKey(Key.Copy);
        Ui.Steps(field.World, 1);
        Assert.Equal("123456", field.Host.Clipboard);
    }

    [Fact]
    public void EnterSubmitsAndLetsGo()
    {
        var field = Focused();
        field.World.Input.EnqueueText("小明");
        field.World.Input.EnqueueKey(Key.Enter);
        Ui.Steps(field.World, 1);
        // The submit comes before the end of the edit, and both carry the final value.
        Assert.Equal(["changed 小明", "submitted 小明", "end 小明"], field.Log);
        Assert.False(field.Input.IsFocused);
        Assert.Null(field.Host.Areas[^1]);

        // Typing without the focus goes nowhere.
        field.World.Input.EnqueueText("x");
        Ui.Steps(field.World, 1);
        Assert.Equal("小明", field.Input.Value);
    }

    [Fact]
    public void TheCaretBlinksOnRealTime()
    {
        var field = Focused();
        // With game time stopped, a caret that blinked on scaled time would never change.
        field.World.Time.TimeScale = 0;
        var seen = new List<bool>();
        for (int i = 0; i < 70; i++)
        {
            Ui.Steps(field.World, 1);
            seen.Add(field.Caret.Enabled);
        }
        // The caret switches near frames 30 and 60. Frames 28 to 30 and 58 to 60 are left
        // unchecked, so a switch may come a frame early or late.
        Assert.True(seen.Take(28).All(on => on));
        Assert.True(seen.Skip(31).Take(27).All(on => !on));
        Assert.True(seen.Skip(61).All(on => on));

        field.World.Input.EnqueueText("a"); // typing shows the caret at once
        Ui.Steps(field.World, 1);
        Assert.True(field.Caret.Enabled);
    }

    [Fact]
    public void ALongValueScrollsToKeepTheCaretInView()
    {
        var field = Focused();
        var visible = Ui.Bounds(field.Text.Node.Parent!);
        // Taken while the field is empty and unscrolled, as the mark against which the later shift
        // is measured.
        float baseX = Ui.Bounds(field.Text.Node).X;
        // 19 characters at size 32 are about 608 units wide, while the view has 400 - 2 * 16 =
        // 368. The text must shift left by some 240 to show its end.
        field.World.Input.EnqueueText("这是一个很长很长的名字，比输入框宽多了");
        Ui.Steps(field.World, 1);
        var caret = Ui.Bounds(field.Caret.Node);
        Assert.True(Ui.Bounds(field.Text.Node).X < baseX - 100);
        Assert.InRange(caret.Center.X, visible.XMax - 20, visible.XMax + 2);

        field.World.Input.EnqueueKey(Key.Home);
        Ui.Steps(field.World, 1);
        // With the caret at the start, the scroll has to go back fully and not just far enough to
        // show the first character.
        Assert.Equal(baseX, Ui.Bounds(field.Text.Node).X, 1);
        Assert.InRange(Ui.Bounds(field.Caret.Node).Center.X, visible.X, visible.X + 5);

        // A tap near the right end puts the caret at the character there.
        Ui.Tap(field.World, new Vector2(visible.XMax - 1, field.Centre.Y));
        // Home has scrolled the text back to its start, so the tap lies 367 units into it. At 32 a
        // character that is about 11.5, hence a caret near 11 or 12.
        Assert.InRange(field.Input.CaretPosition, 10, 13);
        Assert.InRange(Ui.Bounds(field.Caret.Node).Center.X, visible.XMax - 40, visible.XMax + 2);
    }
}
