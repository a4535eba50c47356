using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>A mesh on the device: its vertices, its blend shape if it has one, and its indices.</summary>
sealed class GpuMesh(uint vertexArray, uint[] buffers, long bytes)
{
    public long Bytes => bytes;
    public uint VertexArray => vertexArray;
    public uint[] Buffers => buffers;
    public long LastDrawn { get; set; }
}

/// <summary>
/// Keeps each mesh on the device while it is drawn, and gives its memory back once it has not been drawn for a while, so that
/// loading level after level does not grow.
/// </summary>
sealed unsafe class GpuMeshes(GL gl) : IDisposable
{
    readonly Dictionary<Mesh, GpuMesh> onDevice = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = [];

    public int Count => onDevice.Count;

    /// <summary>The bytes of every buffer held on the device.</summary>
    public long Bytes { get; private set; }

    public GpuMesh Bind(Mesh mesh, long frame)
    {
        if (!onDevice.TryGetValue(mesh, out var gpu))
        {
            onDevice[mesh] = gpu = Upload(mesh);
            Bytes += gpu.Bytes;
        }
        gpu.LastDrawn = frame;
        gl.BindVertexArray(gpu.VertexArray);
        return gpu;
    }

    /// <summary>Lets go of the meshes that nothing has drawn lately, and says whether there were any.</summary>
    public bool Sweep(long frame, int keptUnused)
    {
        foreach (var (mesh, gpu) in onDevice)
        {
            if (frame - gpu.LastDrawn > keptUnused)
                stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            Release(onDevice[mesh]);
            onDevice.Remove(mesh);
        }
        bool any = stale.Count > 0;
        stale.Clear();
        return any;
    }

    /// <summary>Lets go of one mesh now, if it is on the device.</summary>
    public void Forget(Mesh mesh)
    {
        if (onDevice.Remove(mesh, out var gpu))
            Release(gpu);
    }

    public void Dispose()
    {
        foreach (var gpu in onDevice.Values)
            Release(gpu);
        onDevice.Clear();
    }

    void Release(GpuMesh gpu)
    {
        Bytes -= gpu.Bytes;
        gl.DeleteVertexArray(gpu.VertexArray);
        gl.DeleteBuffers(gpu.Buffers);
    }

    GpuMesh Upload(Mesh mesh)
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        uint vertices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        fixed (Vertex* data = mesh.Vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(mesh.Vertices.Length * sizeof(Vertex)), data, BufferUsageARB.StaticDraw);

        uint stride = (uint)sizeof(Vertex);
        ReadOnlySpan<(int Size, int Offset)> attributes = [(3, 0), (3, 12), (2, 24), (3, 32)];
        for (uint i = 0; i < attributes.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, attributes[(int)i].Size, VertexAttribPointerType.Float, false, stride, (void*)attributes[(int)i].Offset);
        }

        uint blend = 0;
        if (mesh.BlendShape is { } shape && shape.Length == mesh.Vertices.Length)
        {
            blend = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, blend);
            fixed (Vector3* data = shape)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(shape.Length * sizeof(Vector3)), data, BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(BlendAttribute);
            gl.VertexAttribPointer(BlendAttribute, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), null);
        }
        else
        {
            // A mesh that never changes shape reads a constant zero offset.
            gl.DisableVertexAttribArray(BlendAttribute);
        }

        uint indices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (int* data = mesh.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.Indices.Length * sizeof(int)), data, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        long bytes = mesh.Vertices.Length * (long)(sizeof(Vertex) + (blend == 0 ? 0 : sizeof(Vector3))) + mesh.Indices.Length * (long)sizeof(int);
        return new(vertexArray, blend == 0 ? [vertices, indices] : [vertices, blend, indices], bytes);
    }

    public const uint BlendAttribute = 4;
}
