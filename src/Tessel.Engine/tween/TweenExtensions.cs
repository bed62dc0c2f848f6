/*
 * Starts tweens on nodes, UI components and materials. Most methods hand a getter, a setter, an
 * end value and a lerp to the Tweens of the node's world, which lists the tween and advances it in
 * its Tick. Paths, jumps and shakes use a progress tween instead and work out the value from its
 * progress t. The node must be in a world at the call. The last argument is the tween's target,
 * the object by which Tweens.Kill and IsTweening find it later.
 */
namespace Tessel.Engine;

/// <summary>
/// Chooses what TweenLocalRotate blends: quaternions for Fast, three plain numbers for Beyond360.
/// From 0 to 720 degrees about one axis Fast stays put, as both are the same rotation, while
/// Beyond360 makes two turns.
/// </summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target rotation.</summary>
    Fast,

    /// <summary>Each Euler angle runs to its value, so that 720 turns twice.</summary>
    Beyond360,
}

/// <summary>Tweens of the values the game animates. Each dies with its node or component.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The tween list belongs to the world, so a node outside one fails here, at the call that
    /// starts the tween.
    /// </summary>
    private static Tweens TweensOf(Node node) => (node.World ?? throw new InvalidOperationException($"{node.Name} is not in a world.")).Tweens;

    // ---- nodes -----------------------------------------------------------------------------------------------

    public static ValueTween<Vector3> TweenMove(this Node node, Vector3 to, float duration) =>
        TweensOf(node).Value(() => node.Position, v => node.Position = v, to, duration, Vector3.Lerp, node);

    public static ValueTween<Vector3> TweenLocalMove(this Node node, Vector3 to, float duration) =>
        TweensOf(node).Value(() => node.LocalPosition, v => node.LocalPosition = v, to, duration, Vector3.Lerp, node);

    /// <summary>
    /// The setter reads the position afresh and replaces X only, so tweens of X, Y and Z can run
    /// together on one node. A TweenLocalMove beside them writes all three axes, and the last to
    /// advance in a frame wins.
    /// </summary>
    public static ValueTween<float> TweenLocalMoveX(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, to, duration, float.Lerp, node);

    public static ValueTween<float> TweenLocalMoveY(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, to, duration, float.Lerp, node);

    public static ValueTween<float> TweenLocalMoveZ(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalPosition.Z, v => node.LocalPosition = node.LocalPosition with { Z = v }, to, duration, float.Lerp, node);

    public static ValueTween<Vector3> TweenScale(this Node node, Vector3 to, float duration) =>
        TweensOf(node).Value(() => node.LocalScale, v => node.LocalScale = v, to, duration, Vector3.Lerp, node);

    public static ValueTween<Vector3> TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    public static ValueTween<float> TweenScaleX(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, to, duration, float.Lerp, node);

    public static ValueTween<float> TweenScaleY(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, to, duration, float.Lerp, node);

    public static ValueTween<float> TweenScaleZ(this Node node, float to, float duration) =>
        TweensOf(node).Value(() => node.LocalScale.Z, v => node.LocalScale = node.LocalScale with { Z = v }, to, duration, float.Lerp, node);

    /// <summary>Turns the node's local rotation to Euler angles in degrees.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        if (mode == RotateMode.Fast)
            return TweensOf(node).Value(() => node.LocalRotation, q => node.LocalRotation = q, MathX.FromEuler(euler), duration, Quaternion.Slerp, node);
        // The branches tween different types, Quaternion and Vector3, hence the plain Tween as
        // return type.
        return TweensOf(node).Value(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, euler, duration, Vector3.Lerp, node);
    }

    /// <summary>Moves through points: a cubic curve for four points (start, two handles, end), a smooth curve through
    /// them otherwise. The first point is where the node starts.</summary>
    public static Tween TweenPath(this Node node, Vector3[] points, float duration, bool local = false)
    {
        // The node's own position is not read, so pass it as the first point to avoid a jump at t
        // = 0. The array is captured, not copied: changing it while the tween runs bends the path.
        return TweensOf(node).Progress(duration, t =>
        {
            var p = points.Length == 4 ? MathX.CubicBezier(points[0], points[1], points[2], points[3], t) : Spline(points, t);
            if (local) node.LocalPosition = p; else node.Position = p;
        }, node);
    }

    /// <summary>Jumps to a point in arcs of the given height.</summary>
    public static Tween TweenJump(this Node node, Vector3 to, float height, int jumps, float duration)
    {
        // The callback captures this variable, not its value, so it sees the position assigned
        // below once the tween advances.
        var from = Vector3.Zero;
        var tween = TweensOf(node).Progress(duration, t =>
        {
            // The phase runs from 0 to 1 in each jump, and 4 * phase * (1 - phase) is a parabola
            // peaking at 1. With 2 jumps, t = 0.25 gives phase 0.5 and full height; t = 0.5 gives
            // phase 0, a landing halfway. At t = 1 the phase is 0 again, so the node ends on the
            // target.
            float phase = t * jumps % 1f;
            node.Position = Vector3.Lerp(from, to, t) + new Vector3(0, height * 4 * phase * (1 - phase), 0);
        }, node);
        tween.SetEase(Ease.Linear).OnUpdate(null);
        from = node.Position;
        return tween;
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/>, changing direction <paramref name="vibrato"/>
    /// times a second, dying out when <paramref name="fadeOut"/>; it ends where it began.</summary>
    public static Tween TweenShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        // Updates write this origin plus an offset, overwriting other changes to the local
        // position. Start the shake with the node at rest, because it ends at the position read
        // here.
        var origin = node.LocalPosition;
        var random = node.World!.Random;
        var offsets = ShakeOffsets(random, duration, strength, vibrato, randomness, fadeOut);
        return TweensOf(node).Progress(duration, t => node.LocalPosition = origin + Sample(offsets, t), node).SetEase(Ease.Linear);
    }

    public static Tween TweenShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var origin = node.LocalScale;
        var offsets = ShakeOffsets(node.World!.Random, duration, strength, vibrato, randomness, fadeOut);
        return TweensOf(node).Progress(duration, t => node.LocalScale = origin + Sample(offsets, t), node).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Works out the whole shake beforehand as offsets for Sample to blend. The first and last
    /// entries keep the array's default of zero, which is what brings the value back to its origin.
    /// </summary>
    private static Vector3[] ShakeOffsets(Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        // Half a second at vibrato 10 gives 6 segments and 7 entries, 5 of them random. The
        // minimum of 2 leaves one random offset even in a very short shake.
        int count = Math.Max(2, (int)(vibrato * duration) + 1);
        var offsets = new Vector3[count + 1];
        float angle = (float)random.NextDouble() * 360;
        for (int i = 1; i < count; i++)
        {
            // The cast avoids integer division, which would give 0 and no fading. With count 6 the
            // factor falls from 0.83 at i = 1 to 0.17 at i = 5.
            float fade = fadeOut ? 1 - i / (float)count : 1;
            // Each offset points roughly opposite to the last: a randomness of 90 turns it by 90
            // to 270 degrees, and 0 by exactly 180.
            angle += 180 + ((float)random.NextDouble() * 2 - 1) * randomness;
            float r = angle * MathX.Deg2Rad;
            offsets[i] = new Vector3(MathF.Cos(r), MathF.Sin(r), MathF.Sin(r * 0.7f)) * strength * fade;
        }
        return offsets;
    }

    private static Vector3 Sample(Vector3[] offsets, float t)
    {
        float at = t * (offsets.Length - 1);
        // The cap keeps i + 1 inside the array at t = 1, where the last offset results. With 7
        // entries, t = 0.25 gives 1.5, midway between offsets 1 and 2.
        int i = Math.Min((int)at, offsets.Length - 2);
        return Vector3.Lerp(offsets[i], offsets[i + 1], at - i);
    }

    /// <summary>
    /// A Catmull-Rom curve through the points. Each segment takes an equal share of t whatever its
    /// length, so the node moves faster across wide gaps.
    /// </summary>
    private static Vector3 Spline(Vector3[] points, float t)
    {
        // One point makes no segment, and the index below would be -1.
        if (points.Length == 1)
            return points[0];
        float at = t * (points.Length - 1);
        int i = Math.Min((int)at, points.Length - 2);
        float u = at - i;
        // The end segments lack an outer neighbour, so the end point itself stands in for it.
        var p0 = points[Math.Max(0, i - 1)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(points.Length - 1, i + 2)];
        float u2 = u * u, u3 = u2 * u;
        // Gives p1 at u = 0 and p2 at u = 1, so segments meet at the points; p0 and p3 only shape
        // the slopes.
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }

    // ---- UI --------------------------------------------------------------------------------------------------

    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        TweensOf(rect.Node).Value(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, Vector2.Lerp, rect);

    /// <summary>
    /// The target is the RectTransform, compared by reference, so killing by the node does not
    /// match this tween.
    /// </summary>
    public static ValueTween<float> TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        TweensOf(rect.Node).Value(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, to, duration, float.Lerp, rect);

    public static ValueTween<float> TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        TweensOf(rect.Node).Value(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to, duration, float.Lerp, rect);

    public static ValueTween<Vector2> TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        TweensOf(rect.Node).Value(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration, Vector2.Lerp, rect);

    public static ValueTween<float> TweenFade(this CanvasGroup group, float to, float duration) =>
        TweensOf(group.Node).Value(() => group.Alpha, v => group.Alpha = v, to, duration, float.Lerp, group);

    public static ValueTween<float> TweenFade(this Graphic graphic, float to, float duration) =>
        TweensOf(graphic.Node).Value(() => graphic.Alpha, v => graphic.Alpha = v, to, duration, float.Lerp, graphic);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a TweenFade on the same
    /// graphic.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        TweensOf(graphic.Node).Value(() => graphic.Color, v => graphic.Color = v, to, duration, Color.Lerp, graphic);

    /// <summary>
    /// Shows only on an image of type Filled that has a sprite. Painting clamps the amount to 0 to
    /// 1, so an overshooting ease draws nothing beyond full or empty.
    /// </summary>
    public static ValueTween<float> TweenFill(this Image image, float to, float duration) =>
        TweensOf(image.Node).Value(() => image.FillAmount, v => image.FillAmount = v, to, duration, float.Lerp, image);

    /// <summary>
    /// The owner supplies the world and is the target, so Kill finds this tween by the owner, not
    /// by the material.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Material material, Color to, float duration, Component owner) =>
        TweensOf(owner.Node).Value(() => material.Color, v => material.Color = v, to, duration, Color.Lerp, owner);
}
