namespace Tessel;

/// <summary>
/// The shared look: the words that layouts are written in (dialogs, buttons, label styles, slots, pills, bars).
/// Art is loaded by asset key from the current game and kept per game.
/// </summary>
public static partial class Kit
{
    private static readonly GameStatic<Dictionary<string, Sprite?>> s_sprites = new(static () => []);

    /// <summary>The sprite of an SVG asset, with its slice border; null (after the loader's error line) when it is missing.</summary>
    public static Sprite? Sprite(string key)
    {
        var cache = s_sprites.Value;
        if (cache.TryGetValue(key, out var sprite))
            return sprite;
        sprite = GameWorld.Required.Assets.LoadNow(key) switch
        {
            SvgTexture svg => svg.ToSprite(),
            Texture texture => new Sprite(texture),
            Sprite ready => ready,
            _ => null,
        };
        cache[key] = sprite;
        return sprite;
    }

    /// <summary>A kit piece by name, such as "button_green" for "art/kit/button_green.svg".</summary>
    public static Sprite? Piece(string name) => Sprite("art/kit/" + name + ".svg");

    public static Sprite? Icon(string name) => Sprite("art/kit/icons/" + name + ".svg");

    /// <summary>A new UI node of a size, centred in its parent.</summary>
    public static Node Box(string name, float width, float height, Node? parent = null)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(width, height));
        parent?.Add(node);
        return node;
    }

    /// <summary>A new UI node that fills its parent, inset by a margin.</summary>
    public static Node Fill(string name, Node? parent = null, float margin = 0)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>().Stretch(margin);
        parent?.Add(node);
        return node;
    }

    /// <summary>An image of a sprite; a sliced sprite stretches by its border, scaled by sliceScale.</summary>
    public static Image Picture(Node node, Sprite? sprite, float sliceScale = 1, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.SliceScale = sliceScale;
        image.PreserveAspect = sprite is { HasBorder: false };
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A recessed floor behind a list, so that a short list still reads as a list and not as bare card.</summary>
    public static Image Well(Node node) => Picture(node, Piece("list_well"), 0.8f);

    /// <summary>Pins a node to a point of its parent: anchor and pivot at (ax, ay), moved by an offset.</summary>
    public static Node Pin(this Node node, float ax, float ay, float x = 0, float y = 0)
    {
        var rect = node.Rect!;
        rect.Set(new(ax, ay), new(ax, ay), new(ax, ay), new(x, y), rect.SizeDelta);
        return node;
    }

    /// <summary>Stretches a node across its parent's width, inset on both sides, keeping its height.</summary>
    public static Node Wide(this Node node, float inset = 0)
    {
        var rect = node.Rect!;
        rect.Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-2 * inset, rect.SizeDelta.Y));
        return node;
    }
}
