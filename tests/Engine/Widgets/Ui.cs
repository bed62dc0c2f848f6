namespace Tessel.Tests.Engine.Widgets;

/// <summary>Builds windowless UI trees and feeds them pointer input, for widget tests.</summary>
internal static class Ui
{
    public const float Frame = 1 / 60f;

    /// <summary>A world with one canvas of 720 by 1280 units, which are screen units too.</summary>
    public static (World World, Node Canvas) Make()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var canvas = new Node("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        world.AddRoot(canvas);
        return (world, canvas);
    }

    /// <summary>A child rectangle whose lower-left corner sits at (x, y) of its parent's lower-left corner.</summary>
    public static Node Rect(Node parent, string name, float x, float y, float width, float height)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(x, y), new(width, height));
        return node;
    }

    /// <summary>A child rectangle that fills its parent.</summary>
    public static Node Fill(Node parent, string name, float margin = 0)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>().Stretch(margin);
        return node;
    }

    /// <summary>A child rectangle of a given size, for a layout group to place.</summary>
    public static Node Child(Node parent, string name, float width = 100, float height = 100)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>().Set(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(width, height));
        return node;
    }

    public static Image Image(Node node, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Text(Node node, string value, float size = 32)
    {
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    public static LayoutElement Wish(Node node, float width = -1, float height = -1)
    {
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return element;
    }

    public static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step(Frame);
    }

    public static void Seconds(World world, float seconds) => Steps(world, (int)MathF.Round(seconds * 60));

    public static void Tap(World world, Vector2 at)
    {
        world.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        world.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        world.Step(Frame);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, one step each,
    /// and releases there unless told to hold.</summary>
    public static void Drag(World world, Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        world.Input.Enqueue(new PointerInput(PointerKind.Down, from));
        world.Step(Frame);
        for (int i = 1; i <= frames; i++)
        {
            world.Input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(from, to, i / (float)frames)));
            world.Step(Frame);
        }
        if (release)
            Release(world, to);
    }

    public static void Release(World world, Vector2 at)
    {
        world.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        world.Step(Frame);
    }

    /// <summary>The rectangle in screen units.</summary>
    public static Rect Bounds(Node node) => node.Rect!.WorldBounds;
}
