namespace Tessel;

/// <summary>The parts of a dialog being built: the frame ("Panel"), its cream card and the card's content area.</summary>
public sealed class DialogCard
{
    private readonly float _height;

    internal DialogCard(Node root, Node panel, Node card, Node content, float height)
    {
        Root = root;
        Panel = panel;
        Card = card;
        Content = content;
        _height = height;
    }

    public Node Root { get; }

    /// <summary>The child "Panel" that the pop-in animates.</summary>
    public Node Panel { get; }

    public Node Card { get; }

    /// <summary>The card's inner area, below the title ribbon.</summary>
    public Node Content { get; }

    /// <summary>The orange ribbon across the top of the frame, with an outlined white title.</summary>
    public Text Title(string text = "")
    {
        var ribbon = Kit.Box("Ribbon", 360, 96, Panel).Pin(0.5f, 1, 0, 0);
        ribbon.Rect!.Pivot = new(0.5f, 0.62f);
        Kit.Picture(ribbon, Kit.Piece("title_ribbon"), sliceScale: 0.9f);
        var title = Kit.Label("Title", text, Kit.TitleSize, Color.White, KitColors.OrangeOutline, 4, wrap: false);
        title.MinFontSize = 28;
        title.ShadowColor = KitColors.OrangeOutline.WithAlpha(0.6f);
        title.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 6), new(-120, -30));
        ribbon.Add(title.Node);
        ribbon.AddComponent<RibbonFit>()._title = title;
        return title;
    }

    /// <summary>The red close button at the frame's top right, named after its handler.</summary>
    public Node CloseButton(Action handler)
    {
        var button = Kit.IconButton(handler, "close", 88).Pin(1, 1, -6, -8);
        button.Rect!.Pivot = new(0.5f, 0.5f);
        Panel.Add(button);
        TopCloseButton.Attach(Root, button);
        return button;
    }

    /// <summary>Lines parts up from the top of the content area, spread evenly; the dialog grows when they need more room.</summary>
    public KitStack Column(params UIPart[] parts)
    {
        var stack = Content.GetOrAddComponent<KitStack>();
        stack.Spread = true;
        stack.Spacing = 20;
        stack.Padding = 8;
        var panel = Panel.Rect!;
        stack.Shortfall = shortfall =>
        {
            float height = MathF.Max(_height, panel.SizeDelta.Y + shortfall);
            if (MathF.Abs(height - panel.SizeDelta.Y) > 0.5f)
                panel.SizeDelta = panel.SizeDelta with { Y = height };
        };
        foreach (var part in parts)
            Content.Add(part.Node);
        return stack;
    }

    /// <summary>Places a part freely on the card.</summary>
    public Node Add(UIPart part)
    {
        Card.Add(part.Node);
        return part.Node;
    }
}
