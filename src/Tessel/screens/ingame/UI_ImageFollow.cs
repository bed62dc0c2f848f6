namespace Tessel;

/// <summary>An image that mirrors another: its colour, and its node's world position, world rotation and local scale.</summary>
public sealed class UI_ImageFollow : Component
{
    public Image? _target;
    public Image? _img;

    protected override void Update()
    {
        if (_target.Alive() is not { } target || _img.Alive() is not { } image)
            return;
        image.Color = target.Color;
        Node.Position = target.Node.Position;
        Node.Rotation = target.Node.Rotation;
        Node.LocalScale = target.Node.LocalScale;
    }
}
