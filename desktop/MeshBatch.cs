/*
 * Collects triangles already in world space into fixed arrays, then uploads them to reusable GPU
 * meshes and draws them. A pass starts with Begin, adds geometry through Append, or through
 * Reserve, Put and AddIndices, and ends with Flush, without which the last chunk is not drawn.
 * Reserve flushes by itself when the next piece does not fit, so a pass can span several meshes,
 * each numbering its vertices from zero. Pieces gathered between two flushes share one draw call,
 * and so one material.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// World-space triangles gathered on the CPU and drawn with as few draw calls as the 16-bit
/// vertex limit of a mesh allows. The arrays live as long as the batch, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int Capacity = 65535; // 16-bit indices
    /// <summary>
    /// A multiple of three, so a full chunk ends on a whole triangle: 196,605 indices make 65,535
    /// triangles.
    /// </summary>
    public const int IndexCapacity = Capacity * 3;

    private readonly float[] positions = new float[Capacity * 3];
    private readonly float[] normals = new float[Capacity * 3];
    private readonly float[] texcoords = new float[Capacity * 2];
    private readonly byte[] colors = new byte[Capacity * 4];
    private readonly ushort[] indices = new ushort[IndexCapacity];
    private int indexCount;
    // Raylib keeps a mesh's index buffer in vertex-buffer slot 6.
    private const int IndexBuffer = 6;

    /// <summary>
    /// Grows to the largest number of flushes a pass has needed; later passes reuse the meshes from
    /// the first on.
    /// </summary>
    private readonly List<Mesh> chunks = [];
    private int count;
    private int chunkIndex;

    public int DrawCalls { get; private set; }

    public int Vertices { get; private set; }

    public void Begin()
    {
        // Only counters go back: old array contents are overwritten, and vertices not yet flushed
        // are dropped.
        count = 0;
        indexCount = 0;
        chunkIndex = 0;
        DrawCalls = 0;
        Vertices = 0;
    }

    /// <summary>Appends prepared vertex data (positions, normals, colours, emission in texcoords) and its triangles.</summary>
    public void Append(RenderCache c, Material material)
    {
        var at = Reserve(c.Count, c.Indices.Length, material);
        Array.Copy(c.Positions, 0, positions, at * 3, c.Count * 3);
        Array.Copy(c.Normals, 0, normals, at * 3, c.Count * 3);
        Array.Copy(c.Texcoords, 0, texcoords, at * 2, c.Count * 2);
        Array.Copy(c.Colors, 0, colors, at * 4, c.Count * 4);
        AddIndices(c.Indices, at);
    }

    /// <summary>Room for n more vertices in this chunk, written directly (shadows); answers the first index.</summary>
    public int Reserve(int vertices, int triangleIndices, Material material)
    {
        // The material given here draws what is already pending, not the new piece, so change
        // materials only after an explicit Flush.
        if (count + vertices > Capacity || indexCount + triangleIndices > IndexCapacity)
        {
            Flush(material);
        }

        // Only the vertex count moves here; the index count moves in AddIndices, which must
        // therefore run before the next Reserve for its index check to hold.
        var at = count;
        count += vertices;
        return at;
    }

    /// <summary>Triangles over vertices reserved at a base index.</summary>
    public void AddIndices(ushort[] local, int baseVertex)
    {
        // Local indices 0, 1, 2 at base 100 become 100, 101, 102.
        var b = (ushort)baseVertex;
        for (var i = 0; i < local.Length; i++)
        {
            indices[indexCount + i] = (ushort)(local[i] + b);
        }

        indexCount += local.Length;
    }

    /// <summary>
    /// The index counts from the start of the current chunk, so add the vertex's offset to what
    /// Reserve answered.
    /// </summary>
    public void Put(int i, Vector3 p, Vector3 n, Raylib_cs.Color col, float emission)
    {
        positions[(i * 3) + 0] = p.X;
        positions[(i * 3) + 1] = p.Y;
        positions[(i * 3) + 2] = p.Z;
        normals[(i * 3) + 0] = n.X;
        normals[(i * 3) + 1] = n.Y;
        normals[(i * 3) + 2] = n.Z;
        texcoords[i * 2] = emission;
        texcoords[(i * 2) + 1] = 0f;
        colors[(i * 4) + 0] = col.R;
        colors[(i * 4) + 1] = col.G;
        colors[(i * 4) + 2] = col.B;
        colors[(i * 4) + 3] = col.A;
    }

    public void Flush(Material material)
    {
        if (count == 0)
        {
            return;
        }

        if (chunkIndex == chunks.Count)
        {
            chunks.Add(CreateChunk());
        }

        // Mesh is a struct, so the counts set below change this copy only; the stored one keeps
        // its full size.
        var mesh = chunks[chunkIndex++];
        fixed (float* p = positions)
        fixed (float* n = normals)
        fixed (float* t = texcoords)
        fixed (byte* c = colors)
        fixed (ushort* ix = indices)
        {
            // Just the filled part of each array is uploaded, by byte count.
            Raylib.UpdateMeshBuffer(mesh, 0, p, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 1, t, count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, n, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, c, count * 4, 0);
            Raylib.UpdateMeshBuffer(mesh, IndexBuffer, ix, indexCount * sizeof(ushort), 0);
        }

        mesh.VertexCount = count;
        mesh.TriangleCount = indexCount / 3;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        DrawCalls++;
        Vertices += count;
        count = 0;
        indexCount = 0;
    }

    private static Mesh CreateChunk()
    {
        // Raylib's own allocator is used because UnloadMesh frees these arrays along with the GPU
        // buffers.
        var mesh = new Mesh(Capacity, IndexCapacity / 3);
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(Capacity * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCapacity * sizeof(ushort)));
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in chunks)
        {
            // Needs the window's graphics context, so dispose the batch before the window closes.
            Raylib.UnloadMesh(m);
        }

        chunks.Clear();
    }
}
