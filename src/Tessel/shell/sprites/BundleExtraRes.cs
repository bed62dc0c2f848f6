namespace Tessel;

/// <summary>The decoration of one shop bundle row: discount badge, flag and row background.</summary>
public sealed class BundleExtraRes
{
    public Sprite? _spDiscount;
    public Sprite? _spQizi;
    public Sprite? _spItemBg;
}
