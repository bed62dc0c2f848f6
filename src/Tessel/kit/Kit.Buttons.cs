namespace Tessel;

public static partial class Kit
{
    public const float ButtonWidth = 320;
    public const float ButtonHeight = 104;

    public static Node GreenButton(Action handler, string label, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(ButtonStyle.Green, handler, label, width, height);

    public static Node RedButton(Action handler, string label, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(ButtonStyle.Red, handler, label, width, height);

    public static Node BlueButton(Action handler, string label, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(ButtonStyle.Blue, handler, label, width, height);

    public static Node OrangeButton(Action handler, string label, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(ButtonStyle.Orange, handler, label, width, height);

    /// <summary>A glossy button with a white outlined label, named after its handler (e.g. "Btn_Confirm").</summary>
    public static Node Button(ButtonStyle style, Action handler, string label, float width = ButtonWidth, float height = ButtonHeight)
    {
        var node = ButtonBase(style, handler, width, height);
        var text = Label("Label", label, height * 0.4f, Color.White, style.Outline, 3.5f, wrap: false);
        Lift(text.Node, height);
        node.Add(text.Node);
        return node;
    }

    /// <summary>A green button that shows a price in coins, as "X900" beside a coin.</summary>
    public static Node CoinButton(Action handler, out Text price, float width = ButtonWidth, float height = ButtonHeight)
    {
        var node = ButtonBase(ButtonStyle.Green, handler, width, height);
        var row = Fill("Row", node);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 10;
        Lift(row, height);
        var coin = Box("Coin", height * 0.62f, height * 0.62f, row);
        Picture(coin, Sprite("art/rewards/coin.svg"));
        price = Label("Price", "", height * 0.42f, Color.White, ButtonStyle.Green.Outline, 3.5f, wrap: false);
        row.Add(price.Node);
        return node;
    }

    /// <summary>Shows whether the coins held reach a coin button's price: white on the green, or pale red ringed in dark
    /// red, which reads on the green as well.</summary>
    public static void PriceReached(Text price, bool reached)
    {
        price.Color = reached ? Color.White : KitColors.ShortPrice;
        price.OutlineColor = reached ? ButtonStyle.Green.Outline : KitColors.RedOutline;
    }

    /// <summary>A round icon button from the kit's glossy icons, such as "close" or "pause".</summary>
    public static Node IconButton(Action handler, string icon, float size = 84)
    {
        var node = Box(handler.Method.Name, size, size);
        var image = Picture(node, Icon(icon), raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked += handler;
        return node;
    }

    private static Node ButtonBase(ButtonStyle style, Action handler, float width, float height)
    {
        var node = Box(handler.Method.Name, width, height);
        var image = Picture(node, Piece(style.Piece), sliceScale: height / ButtonHeight, raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked += handler;
        return node;
    }

    /// <summary>Stretches a label over a button's face, above its lower lip.</summary>
    private static void Lift(Node node, float height)
    {
        var rect = node.Rect!;
        rect.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, height * 0.04f), new(-height * 0.3f, -height * 0.16f));
    }
}
