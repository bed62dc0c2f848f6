namespace Tessel.Engine;

/// <summary>
/// Cuts flat polygons with holes into triangles by ear clipping, using only the polygons' own vertices, so that a
/// face meets the walls around it edge to edge. Outer loops go counter-clockwise (x right, y up), holes clockwise.
/// </summary>
public static class Triangulator
{
    private const float Epsilon = 1e-7f;

    /// <summary>
    /// Adds triangles, counter-clockwise, as triples of indices into <paramref name="points"/>. Each loop is a list
    /// of indices; every hole is joined to the smallest outer loop that holds it.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, IReadOnlyList<int[]> loops, List<int> triangles)
    {
        var outers = new List<int>();
        var holes = new List<int>();
        for (int i = 0; i < loops.Count; i++)
        {
            if (loops[i].Length < 3)
                continue;
            (SignedArea(points, loops[i]) >= 0 ? outers : holes).Add(i);
        }
        var holesOf = new List<int>[outers.Count];
        for (int o = 0; o < outers.Count; o++)
            holesOf[o] = [];
        foreach (int hole in holes)
        {
            int best = -1;
            float bestArea = float.MaxValue;
            var probe = points[loops[hole][0]];
            for (int o = 0; o < outers.Count; o++)
            {
                float area = SignedArea(points, loops[outers[o]]);
                if (area < bestArea && Contains(points, loops[outers[o]], probe))
                {
                    best = o;
                    bestArea = area;
                }
            }
            if (best >= 0)
                holesOf[best].Add(hole);
        }
        for (int o = 0; o < outers.Count; o++)
        {
            var polygon = new List<int>(loops[outers[o]]);
            var pending = holesOf[o];
            // The hole that reaches furthest right is joined first, so that no later bridge has to cross it.
            var reach = new Dictionary<int, float>();
            foreach (int hole in pending)
                reach[hole] = MaxX(points, loops[hole]);
            pending.Sort((a, b) => reach[b] != reach[a] ? reach[b].CompareTo(reach[a]) : a.CompareTo(b));
            for (int h = 0; h < pending.Count; h++)
                Bridge(points, polygon, loops[pending[h]], loops, pending, h + 1);
            ClipEars(points, polygon, triangles);
        }
    }

    /// <summary>The signed area, positive for a counter-clockwise loop.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points, IReadOnlyList<int> loop)
    {
        float area = 0;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
            area += Cross(points[loop[j]], points[loop[i]]);
        return area / 2;
    }

    private static float MaxX(ReadOnlySpan<Vector2> points, int[] loop)
    {
        float max = float.MinValue;
        foreach (int i in loop)
            max = MathF.Max(max, points[i].X);
        return max;
    }

    private static bool Contains(ReadOnlySpan<Vector2> points, int[] loop, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = loop.Length - 1; i < loop.Length; j = i++)
        {
            Vector2 a = points[loop[i]], b = points[loop[j]];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Splices a hole into the polygon through the nearest polygon vertex that its rightmost vertex sees.</summary>
    private static void Bridge(ReadOnlySpan<Vector2> points, List<int> polygon, int[] hole, IReadOnlyList<int[]> loops, List<int> pending, int firstPending)
    {
        int m = 0;
        for (int i = 1; i < hole.Length; i++)
        {
            Vector2 p = points[hole[i]], best = points[hole[m]];
            if (p.X > best.X || (p.X == best.X && p.Y < best.Y))
                m = i;
        }
        var from = points[hole[m]];
        int chosen = -1;
        float chosenDistance = float.MaxValue;
        for (int i = 0; i < polygon.Count; i++)
        {
            var to = points[polygon[i]];
            float distance = Vector2.DistanceSquared(from, to);
            if (distance >= chosenDistance || !InsideCorner(points, polygon, i, from))
                continue;
            if (CrossesAny(points, polygon, from, to) || CrossesAny(points, hole, from, to))
                continue;
            bool blocked = false;
            for (int h = firstPending; h < pending.Count && !blocked; h++)
                blocked = CrossesAny(points, loops[pending[h]], from, to);
            if (blocked)
                continue;
            chosen = i;
            chosenDistance = distance;
        }
        if (chosen < 0)
            throw new InvalidOperationException("A hole could not be joined to its outline.");
        var splice = new List<int>(hole.Length + 2);
        for (int k = 0; k <= hole.Length; k++)
            splice.Add(hole[(m + k) % hole.Length]);
        splice.Add(polygon[chosen]);
        polygon.InsertRange(chosen + 1, splice);
    }

    /// <summary>Whether a point lies strictly within the interior angle at a polygon vertex.</summary>
    private static bool InsideCorner(ReadOnlySpan<Vector2> points, List<int> polygon, int i, Vector2 target)
    {
        var at = points[polygon[i]];
        var toNext = points[polygon[(i + 1) % polygon.Count]] - at;
        var toPrev = points[polygon[(i + polygon.Count - 1) % polygon.Count]] - at;
        var t = target - at;
        // The interior runs counter-clockwise from the outgoing edge to the incoming one.
        if (Cross(toNext, toPrev) > 0)
            return Cross(toNext, t) > 0 && Cross(t, toPrev) > 0;
        return !(Cross(toPrev, t) >= 0 && Cross(t, toNext) >= 0);
    }

    private static bool CrossesAny(ReadOnlySpan<Vector2> points, IReadOnlyList<int> loop, Vector2 a, Vector2 b)
    {
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
            if (ProperlyCross(a, b, points[loop[j]], points[loop[i]]))
                return true;
        return false;
    }

    /// <summary>Whether two segments cross at a point inside both; touching at an end does not count.</summary>
    private static bool ProperlyCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (a == c || a == d || b == c || b == d)
            return false;
        float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a);
        float d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
        if (((d1 > Epsilon && d2 < -Epsilon) || (d1 < -Epsilon && d2 > Epsilon)) && ((d3 > Epsilon && d4 < -Epsilon) || (d3 < -Epsilon && d4 > Epsilon)))
            return true;
        // A polygon vertex lying on the bridge blocks it too.
        return OnSegment(c, a, b) || OnSegment(d, a, b);
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        if (length < Epsilon || MathF.Abs(Cross(ab, p - a)) > 1e-5f * MathF.Sqrt(length))
            return false;
        float t = Vector2.Dot(p - a, ab) / length;
        return t > 1e-4f && t < 1 - 1e-4f;
    }

    private static void ClipEars(ReadOnlySpan<Vector2> points, List<int> polygon, List<int> triangles)
    {
        int n = polygon.Count;
        var next = new int[n];
        var prev = new int[n];
        for (int i = 0; i < n; i++)
        {
            next[i] = (i + 1) % n;
            prev[i] = (i + n - 1) % n;
        }
        int remaining = n, at = 0, misses = 0;
        while (remaining > 3)
        {
            int p = prev[at], q = next[at];
            if (IsEar(points, polygon, prev, next, p, at, q, remaining) || misses > remaining)
            {
                // After a full round without an ear (only from rounding), the most convex corner goes anyway.
                if (misses > remaining)
                    at = MostConvex(points, polygon, prev, next, at, remaining);
                p = prev[at];
                q = next[at];
                triangles.Add(polygon[p]);
                triangles.Add(polygon[at]);
                triangles.Add(polygon[q]);
                next[p] = q;
                prev[q] = p;
                remaining--;
                misses = 0;
                at = p;
                continue;
            }
            at = q;
            misses++;
        }
        triangles.Add(polygon[prev[at]]);
        triangles.Add(polygon[at]);
        triangles.Add(polygon[next[at]]);
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> polygon, int[] prev, int[] next, int p, int i, int q, int remaining)
    {
        Vector2 a = points[polygon[p]], b = points[polygon[i]], c = points[polygon[q]];
        if (Cross(b - a, c - b) <= Epsilon)
            return false;
        int k = next[q];
        for (int step = 0; step < remaining - 3; step++, k = next[k])
        {
            var v = points[polygon[k]];
            if (v == a || v == b || v == c)
                continue;
            // Only a reflex vertex can lie inside an ear of a simple polygon.
            var before = points[polygon[prev[k]]];
            var after = points[polygon[next[k]]];
            if (Cross(v - before, after - v) > Epsilon)
                continue;
            if (Cross(b - a, v - a) >= 0 && Cross(c - b, v - b) >= 0 && Cross(a - c, v - c) >= 0)
                return false;
        }
        return true;
    }

    private static int MostConvex(ReadOnlySpan<Vector2> points, List<int> polygon, int[] prev, int[] next, int start, int remaining)
    {
        int best = start;
        float bestCross = float.MinValue;
        int k = start;
        for (int step = 0; step < remaining; step++, k = next[k])
        {
            Vector2 a = points[polygon[prev[k]]], b = points[polygon[k]], c = points[polygon[next[k]]];
            float cross = Cross(b - a, c - b);
            if (cross > bestCross)
            {
                best = k;
                bestCross = cross;
            }
        }
        return best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
