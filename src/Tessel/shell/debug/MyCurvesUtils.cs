/// <summary>Samples a quadratic curve given as two lines: from x1 to x2 and from y1 to y2.</summary>
public static class MyCurvesUtils
{
    public static Vector3 GetCurve(Vector3 x1, Vector3 x2, Vector3 y1, Vector3 y2, float t)
    {
        var a = x1 + (x2 - x1) * t;
        var b = y1 + (y2 - y1) * t;
        return a + (b - a) * t;
    }

    /// <summary>The points at t = i / sampling for i below sampling, so y2 itself is left out; y2 alone below 2.</summary>
    public static List<Vector3> GetCurves(Vector3 x1, Vector3 x2, Vector3 y1, Vector3 y2, int sampling)
    {
        if (sampling < 2)
            return [y2];
        var points = new List<Vector3>(sampling);
        for (int i = 0; i < sampling; i++)
            points.Add(GetCurve(x1, x2, y1, y2, i / (float)sampling));
        return points;
    }
}
