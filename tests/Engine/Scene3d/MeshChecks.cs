namespace Tessel.Tests.Engine.Scene3d;

/// <summary>Facts about a mesh that tests assert: whether it is closed, which way it faces, how many pieces it has.</summary>
public static class MeshChecks
{
    /// <summary>Each vertex as an id shared by every vertex at the same place.</summary>
    public static int[] Weld(Mesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        var welded = new int[mesh.Positions.Length];
        for (int i = 0; i < welded.Length; i++)
        {
            var p = mesh.Positions[i];
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id))
                ids[key] = id = ids.Count;
            welded[i] = id;
        }
        return welded;
    }

    /// <summary>Problems with the surface being closed and consistently wound: every edge met once each way.</summary>
    public static List<string> ClosedProblems(Mesh mesh)
    {
        var welded = Weld(mesh);
        var directed = new Dictionary<(int, int), int>();
        var problems = new List<string>();
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                int a = welded[idx[t + e]], b = welded[idx[t + (e + 1) % 3]];
                if (a == b)
                {
                    problems.Add($"triangle {t / 3} has a collapsed edge");
                    continue;
                }
                directed[(a, b)] = directed.GetValueOrDefault((a, b)) + 1;
            }
        }
        foreach (var ((a, b), count) in directed)
        {
            if (count != 1)
                problems.Add($"edge {a}->{b} used {count} times the same way");
            if (!directed.ContainsKey((b, a)))
                problems.Add($"edge {a}->{b} ({mesh.Positions[Array.IndexOf(welded, a)]} to {mesh.Positions[Array.IndexOf(welded, b)]}) has no twin");
        }
        return problems;
    }

    /// <summary>The enclosed volume; positive when the triangles face outward.</summary>
    public static float Volume(Mesh mesh)
    {
        double volume = 0;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            // Cross(b - a, c - a) points outward; the divergence theorem gives the volume.
            volume += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6.0;
        }
        return (float)volume;
    }

    /// <summary>Problems with the normals: not of unit length, or turned away from their triangle's face.</summary>
    public static List<string> NormalProblems(Mesh mesh)
    {
        var problems = new List<string>();
        for (int i = 0; i < mesh.Normals.Length; i++)
            if (MathF.Abs(mesh.Normals[i].Length() - 1) > 1e-4f)
                problems.Add($"normal {i} has length {mesh.Normals[i].Length()}");
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.Length() < 1e-7f)
            {
                problems.Add($"triangle {t / 3} is degenerate");
                continue;
            }
            var face = Vector3.Normalize(cross);
            for (int k = 0; k < 3; k++)
                if (Vector3.Dot(face, mesh.Normals[idx[t + k]]) < 0.2f)
                    problems.Add($"triangle {t / 3} faces {face} but vertex {idx[t + k]} has normal {mesh.Normals[idx[t + k]]}");
        }
        return problems;
    }

    /// <summary>How many separate pieces the surface has.</summary>
    public static int Pieces(Mesh mesh)
    {
        var welded = Weld(mesh);
        var parent = new int[welded.Length == 0 ? 0 : welded.Max() + 1];
        for (int i = 0; i < parent.Length; i++)
            parent[i] = i;
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 1; k < 3; k++)
                parent[Find(welded[mesh.Indices[t]])] = Find(welded[mesh.Indices[t + k]]);
        return Enumerable.Range(0, parent.Length).Select(Find).Distinct().Count();
    }

    /// <summary>Whether a plan point (x, z) lies under the mesh's bottom face, at y = 0.</summary>
    public static bool CoversAtBottom(Mesh mesh, float x, float z)
    {
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            if (a.Y != 0 || b.Y != 0 || c.Y != 0 || mesh.Normals[idx[t]].Y > -0.99f)
                continue;
            float d0 = Side(a, b, x, z), d1 = Side(b, c, x, z), d2 = Side(c, a, x, z);
            if ((d0 >= 0 && d1 >= 0 && d2 >= 0) || (d0 <= 0 && d1 <= 0 && d2 <= 0))
                return true;
        }
        return false;
    }

    private static float Side(Vector3 a, Vector3 b, float x, float z) => (b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X);
}
