namespace Tessel.Engine;

/// <summary>
/// Stacks its children in a row or a column with spacing between them. It can size them: across to fill or to
/// their wish, along to their preferred size, sharing spare space by their flexible size when told to expand.
/// Children never shrink below their preferred size along the stack, so a growing text pushes the next one on.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int _main;
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true;
    private bool _expandWidth, _expandHeight;
    private float[] _sizes = new float[16];
    private float[] _flexible = new float[16];

    private protected LinearLayout(bool vertical)
    {
        _main = vertical ? 1 : 0;
        // Across the stack children fill by default; along it they take their own size.
        if (vertical)
            _expandWidth = true;
        else
            _expandHeight = true;
    }

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Whether the group sets its children's widths, from their wishes; otherwise it only places them.</summary>
    public bool ControlChildWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    public bool ControlChildHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>Whether children share the spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }

    public bool ChildForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    /// <summary>The size a child takes on an axis before spare space is shared, and its flexible weight.</summary>
    private float ChildSize(RectTransform child, int axis, out float min, out float flexible)
    {
        float current = CurrentSize(child, axis);
        // A child that says nothing keeps its own size, unless it is expanded, which would leave it no way back.
        LayoutSizes.Get(child.Node, axis, Expands(axis) ? 0 : current, out min, out float preferred, out flexible);
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1);
        return Controls(axis) ? preferred : current;
    }

    protected override void Arrange(int axis)
    {
        if (axis == _main)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAcross(int axis)
    {
        float inner = InnerSize(axis);
        float fraction = LayoutSizes.AlignmentFraction(ChildAlignment, axis);
        for (int i = 0; i < Placed.Count; i++)
        {
            var child = Placed[i];
            float size = ChildSize(child, axis, out float min, out float flexible);
            if (Controls(axis))
                size = flexible > 0 ? MathF.Max(min, inner) : MathF.Max(min, MathF.Min(size, inner));
            LayoutSizes.Place(child, axis, PaddingStart(axis) + (inner - size) * fraction, size);
        }
    }

    private void ArrangeAlong(int axis)
    {
        int count = Placed.Count;
        if (_sizes.Length < count)
        {
            _sizes = new float[count * 2];
            _flexible = new float[count * 2];
        }
        float total = count > 1 ? _spacing * (count - 1) : 0, totalFlexible = 0;
        for (int i = 0; i < count; i++)
        {
            _sizes[i] = ChildSize(Placed[i], axis, out _, out _flexible[i]);
            total += _sizes[i];
            totalFlexible += _flexible[i];
        }
        float free = InnerSize(axis) - total;
        float slotExtra = 0;
        if (free > 0 && Controls(axis) && totalFlexible > 0)
        {
            for (int i = 0; i < count; i++)
                _sizes[i] += free * _flexible[i] / totalFlexible;
            free = 0;
        }
        else if (free > 0 && Expands(axis) && count > 0)
        {
            slotExtra = free / count;
            free = 0;
        }
        // Positions run right from the left edge and down from the top one, as alignments count.
        float fraction = LayoutSizes.AlignmentFraction(ChildAlignment, axis);
        float position = PaddingStart(axis) + MathF.Max(0, free) * fraction;
        for (int i = 0; i < count; i++)
        {
            float size = _sizes[i];
            LayoutSizes.Place(Placed[i], axis, position + slotExtra * fraction, size);
            position += size + slotExtra + _spacing;
        }
    }

    protected override float PreferredAlong(int axis)
    {
        float result = 0;
        for (int i = 0; i < Placed.Count; i++)
        {
            float size = ChildSize(Placed[i], axis, out float min, out _);
            size = MathF.Max(size, min);
            result = axis == _main ? result + size : MathF.Max(result, size);
        }
        if (axis == _main && Placed.Count > 1)
            result += _spacing * (Placed.Count - 1);
        return result + PaddingSum(axis);
    }
}

/// <summary>Stacks its children top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(vertical: true);

/// <summary>Lines its children up left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(vertical: false);
