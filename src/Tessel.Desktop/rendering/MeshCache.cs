/*
 * Keeps GPU copies of meshes, keyed by the mesh object, so drawing code can ask for a mesh in
 * every frame and pay for an upload only when its version has changed. Get creates the GL objects
 * at first sight, uploads when the versions differ and stamps the time of use; Sweep deletes what
 * has gone unstamped too long. Both must be given times in seconds from the same clock. Uploads
 * and deletions need the GL context to be current, and so does Dispose.
 */
using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU: interleaved position, normal, uv and colour, and its indices.</summary>
internal sealed class GpuMesh
{
    public uint Vao, Vbo, Ebo;
    /// <summary>
    /// The mesh version last tried, even if it was refused, so a broken mesh is checked and logged
    /// once per version rather than at each Get.
    /// </summary>
    public int Version;
    public int IndexCount;
    /// <summary>
    /// Bounds of the last accepted upload; a refused one leaves them as they were.
    /// </summary>
    public Vector3 Center, Min, Max;
    public double LastUsed;

    /// <summary>Set when the mesh could not be uploaded; it draws nothing until it changes.</summary>
    public bool Broken;
}

/// <summary>Uploads each mesh once per version, and drops the buffers of meshes left unused for a few seconds.</summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>Floats per vertex: position 3, normal 3, uv 2, colour 4.</summary>
    public const int Stride = 12;

    private readonly GL _gl;
    private readonly Log? _log;
    /// <summary>
    /// Compared by reference: a mesh edited in place keeps its entry, and two meshes with equal
    /// contents get buffers of their own.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _doomed = [];
    /// <summary>
    /// Scratch space shared by all uploads. It only grows, so its tail may hold an earlier mesh's
    /// data.
    /// </summary>
    private float[] _vertices = new float[Stride * 1024];
    private double _lastSweep;

    public MeshCache(GL gl, Log? log)
    {
        _gl = gl;
        _log = log;
    }

    public double MaxIdleSeconds { get; set; } = 5;

    public int Count => _meshes.Count;

    public GpuMesh Get(Mesh mesh, double now)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            // One version behind, so the check below is sure to upload a new entry: a mesh at
            // version 3 starts here at 2.
            gpu = new GpuMesh { Vao = _gl.GenVertexArray(), Vbo = _gl.GenBuffer(), Ebo = _gl.GenBuffer(), Version = mesh.Version - 1 };
            SetUpLayout(gpu);
            _meshes[mesh] = gpu;
        }
        if (gpu.Version != mesh.Version)
            Upload(mesh, gpu);
        gpu.LastUsed = now;
        return gpu;
    }

    public void Sweep(double now)
    {
        // At most one sweep a second, so with the default limit a mesh goes roughly five to six
        // seconds after its last use.
        if (now - _lastSweep < 1)
            return;
        _lastSweep = now;
        foreach (var (mesh, gpu) in _meshes)
            if (now - gpu.LastUsed > MaxIdleSeconds)
                _doomed.Add(mesh);
        foreach (var mesh in _doomed)
            if (_meshes.Remove(mesh, out var gpu))
                Delete(gpu);
        _doomed.Clear();
    }

    private unsafe void SetUpLayout(GpuMesh gpu)
    {
        // The vertex array records the buffer bound at each pointer call, and the index buffer
        // bound while it is itself bound. So Vbo comes before the pointers, and the vertex array
        // is unbound last.
        _gl.BindVertexArray(gpu.Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        uint stride = Stride * sizeof(float);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        _gl.EnableVertexAttribArray(1);
        _gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        _gl.EnableVertexAttribArray(2);
        _gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)(6 * sizeof(float)));
        _gl.EnableVertexAttribArray(3);
        _gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)(8 * sizeof(float)));
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ebo);
        _gl.BindVertexArray(0);
    }

    private unsafe void Upload(Mesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int count = positions.Length;
        gpu.Broken = false;
        gpu.IndexCount = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            // The cast catches negative indices too: -1 becomes 4294967295, which is beyond any
            // count.
            if ((uint)indices[i] >= (uint)count)
            {
                _log?.Error($"Mesh {mesh.Name} has index {indices[i]} at {i} but only {count} vertices; it is not drawn.");
                gpu.Broken = true;
                return;
            }
        }
        // Doubling spares repeated growth: 1500 vertices need 18000 floats, so the first 12288
        // become 24576.
        if (_vertices.Length < count * Stride)
            _vertices = new float[Math.Max(count * Stride, _vertices.Length * 2)];
        // An optional array whose length differs from the positions' counts as absent; its
        // vertices get zero normals, zero uvs or white.
        var normals = mesh.Normals.Length == count ? mesh.Normals : null;
        var uvs = mesh.Uvs.Length == count ? mesh.Uvs : null;
        var colors = mesh.Colors.Length == count ? mesh.Colors : null;
        var (min, max) = mesh.Bounds();
        gpu.Center = (min + max) / 2;
        (gpu.Min, gpu.Max) = (min, max);
        for (int v = 0; v < count; v++)
        {
            int o = v * Stride;
            var p = positions[v];
            var n = normals?[v] ?? Vector3.Zero;
            var uv = uvs?[v] ?? Vector2.Zero;
            var c = colors?[v] ?? Color.White;
            _vertices[o] = p.X;
            _vertices[o + 1] = p.Y;
            _vertices[o + 2] = p.Z;
            _vertices[o + 3] = n.X;
            _vertices[o + 4] = n.Y;
            _vertices[o + 5] = n.Z;
            _vertices[o + 6] = uv.X;
            _vertices[o + 7] = uv.Y;
            _vertices[o + 8] = c.R;
            _vertices[o + 9] = c.G;
            _vertices[o + 10] = c.B;
            _vertices[o + 11] = c.A;
        }
        _gl.BindVertexArray(gpu.Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        fixed (float* data = _vertices)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * Stride * sizeof(float)), data, BufferUsageARB.StaticDraw);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ebo);
        fixed (int* data = indices)
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(int)), data, BufferUsageARB.StaticDraw);
        _gl.BindVertexArray(0);
        // Set last, so a refused mesh keeps the zero from above.
        gpu.IndexCount = indices.Length;
    }

    private void Delete(GpuMesh gpu)
    {
        _gl.DeleteVertexArray(gpu.Vao);
        _gl.DeleteBuffer(gpu.Vbo);
        _gl.DeleteBuffer(gpu.Ebo);
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            Delete(gpu);
        _meshes.Clear();
    }
}
