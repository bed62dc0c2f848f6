namespace Tessel;

/// <summary>
/// A flying thunder in the air: it climbs away from its launch point for a second, then dives along a curve onto its
/// target cell and calls back. The model keeps its position for views.
/// </summary>
public sealed class TesselFlyingThunder(Vector3 start)
{
    public Vector3 Position { get; private set; } = start;

    public float Scale { get; private set; }

    public bool Diving { get; private set; }

    public bool Visible { get; private set; } = true;

    /// <summary>The colour of its strike once it has exploded.</summary>
    public GameColor? ExplodedColor { get; private set; }

    public Cell Target { get; private set; }

    public void Init(TesselGame game, float angle, Cell cell, Action<TesselFlyingThunder, Cell> callback)
    {
        Target = cell;
        game.StartRoutine(Fly(game, angle, callback));
    }

    private IEnumerator Fly(TesselGame game, float angle, Action<TesselFlyingThunder, Cell> callback)
    {
        float width = game.Data.LevelSize.X;
        var from = Position;
        var climb = new Vector3(0.2f * width * MathF.Cos(angle), 0, 0.2f * width * MathF.Sin(angle));
        for (float t = 0; t < 1;)
        {
            yield return null;
            t += game.Time.DeltaTime;
            Scale = Math.Clamp(t / 0.5f, 0, 1);
            Position = from + climb * Easing.Evaluate(Ease.OutQuad, Math.Clamp(t, 0, 1));
            Diving |= t >= 0.7f;
        }
        var p = from + climb;
        var target = Target.Center;
        float d = Vector3.Distance(target, p);
        var dir = d <= 0.00001f ? Vector3.Zero : (target - p) / d;
        float r = game.Random!.NextSingle() * 0.5f - 0.25f;
        var control = (p + target) / 2 + Vector3.Cross(dir, Vector3.UnitY) * d * r;
        float seconds = 0.15f * d;
        for (float t = 0; t < seconds;)
        {
            yield return null;
            t += game.Time.DeltaTime;
            Position = CatmullRom(p, control, target, Easing.Evaluate(Ease.InQuad, Math.Clamp(t / seconds, 0, 1)));
        }
        Position = target;
        callback(this, Target);
        Visible = false;
    }

    /// <summary>A Catmull-Rom curve through three points, its ends held by repeating them.</summary>
    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        return t < 0.5f ? Segment(a, a, b, c, t * 2) : Segment(a, b, c, c, t * 2 - 1);
    }

    private static Vector3 Segment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>The strike in the colour of the block it hit; views play it once.</summary>
    public void PlayExplosion(GameColor color) => ExplodedColor = color;
}
