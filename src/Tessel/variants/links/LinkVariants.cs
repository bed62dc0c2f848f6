namespace Tessel;

/// <summary>The link makers: 8 the plain link, 26 the counted link.</summary>
public static class LinkVariants
{
    public static void Register(TesselVariants variants)
    {
        variants.Links[8] = static () => new BoxLink();
        variants.Links[26] = static () => new BoxLink2();
    }
}
