/*
 * Builds the panel around one picture that has no sprite until PlayAnim sets it, and assigns the
 * _img that OnShow reads.
 */
namespace Tessel;

public sealed partial class UI_ImageFly
{
    public const string TemplateKey = "ui/UI_ImageFly";

    public static Node Template()
    {
        var root = Kit.Fill(nameof(UI_ImageFly));
        var panel = root.AddComponent<UI_ImageFly>();
        panel._img = Kit.Picture(Kit.Box("Image", 140, 140, root), null);
        return root;
    }
}
