/*
 * Collects vertices from many shapes into four parallel CPU arrays and uploads them to reusable
 * GPU meshes when the arrays fill or the caller flushes. A frame runs Begin, then any mix of
 * Append and Reserve with Put, then a last Flush, without which the remaining vertices are not
 * drawn. Vertices must already be in mirrored world space, because Flush draws with an identity
 * transform.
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
    public const int Capacity = 65535; // a multiple of 3

    private readonly float[] positions = new float[Capacity * 3];
    private readonly float[] normals = new float[Capacity * 3];
    private readonly float[] texcoords = new float[Capacity * 2];
    private readonly byte[] colors = new byte[Capacity * 4];
    private readonly List<Mesh> chunks = [];
    /// <summary>
    /// Vertices gathered since the last Flush, and so also the index the next one takes.
    /// </summary>
    private int count;
    private int chunkIndex;

    public int DrawCalls { get; private set; }

    public int Vertices { get; private set; }

    public void Begin()
    {
        count = 0;
        // Going back to the first GPU mesh lets a frame reuse those that earlier frames created.
        chunkIndex = 0;
        DrawCalls = 0;
        Vertices = 0;
    }

    /// <summary>Appends prepared vertex data (positions, normals, colours, emission in texcoords).</summary>
    public void Append(RenderCache c, Material material)
    {
        var done = 0;
        while (done < c.Count)
        {
            if (count == Capacity)
            {
                Flush(material);
            }

            // Takes only what fits: with 65000 vertices gathered and 1000 to add, 535 go in, the
            // loop flushes, and the other 465 open the next chunk. The cut falls between triangles
            // as long as additions are multiples of 3, as Capacity is.
            var n = Math.Min(c.Count - done, Capacity - count);
            Array.Copy(c.Positions, done * 3, positions, count * 3, n * 3);
            Array.Copy(c.Normals, done * 3, normals, count * 3, n * 3);
            Array.Copy(c.Texcoords, done * 2, texcoords, count * 2, n * 2);
            Array.Copy(c.Colors, done * 4, colors, count * 4, n * 4);
            count += n;
            done += n;
        }
    }

    /// <summary>Room for n more vertices, written directly (shadows); answers the first index.</summary>
    public int Reserve(int n, Material material)
    {
        // n must not exceed Capacity, since a flush frees no more than that. The range counts as
        // filled at once, so the caller must Put all of it before the next Flush.
        if (count + n > Capacity)
        {
            Flush(material);
        }

        var at = count;
        count += n;
        return at;
    }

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

        // Each flush since Begin takes its own mesh, so the buffers of earlier draws are not
        // overwritten. Mesh is a struct: the counts set below change this copy, not the one in the
        // list.
        var mesh = chunks[chunkIndex++];
        fixed (float* p = positions)
        fixed (float* n = normals)
        fixed (float* t = texcoords)
        fixed (byte* c = colors)
        {
            Raylib.UpdateMeshBuffer(mesh, 0, p, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 1, t, count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, n, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, c, count * 4, 0);
        }

        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        DrawCalls++;
        Vertices += count;
        count = 0;
    }

    private static Mesh CreateChunk()
    {
        var mesh = new Mesh(Capacity, Capacity / 3);
        // UploadMesh creates the GPU buffers from these arrays and UnloadMesh frees them, so they
        // must come from raylib's allocator.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(Capacity * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * 4));
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in chunks)
        {
            Raylib.UnloadMesh(m);
        }

        chunks.Clear();
    }
}
