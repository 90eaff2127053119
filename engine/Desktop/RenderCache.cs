using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// A renderer's vertices already in (mirrored) world space, rebuilt only when its pose, colour or
/// shape changes: most of a level never moves, so most frames only copy. Only a renderer that has
/// held still since the last frame gets one; the others are written straight into the batch.
/// </summary>
internal sealed class RenderCache
{
    public int Version = int.MinValue;
    public Color Color;
    public float Emission;
    public PrimitiveShape Shape;
    public int Count;
    public ushort[] Indices = [];
    public float[] Positions = [];
    public float[] Normals = [];
    public float[] Texcoords = [];
    public byte[] Colors = [];
    public Vector3 Centre;
    public float Radius;

    public bool IsCurrent(ModelRenderer r) =>
        Version == r.Transform.Version && Color == r.Color && Emission == r.Emission && Shape == r.Shape;

    public void Rebuild(ModelRenderer r, PrimitiveGeometry g)
    {
        var model = r.Transform.WorldMatrix;
        var n = g.Positions.Length;
        if (Positions.Length != n * 3)
        {
            Positions = new float[n * 3];
            Normals = new float[n * 3];
            Texcoords = new float[n * 2];
            Colors = new byte[n * 4];
        }

        Write(g, model, r.Color, r.Emission, Positions, Normals, Texcoords, Colors, 0);
        Count = n;
        Indices = g.Indices;
        (Centre, Radius) = Bounds(g, model);
        Version = r.Transform.Version;
        Color = r.Color;
        Emission = r.Emission;
        Shape = r.Shape;
    }

    /// <summary>A sphere round the shape as placed, for leaving it out of views that cannot see it.</summary>
    public static (Vector3 Centre, float Radius) Bounds(PrimitiveGeometry g, in Matrix4x4 model)
    {
        var sx = new Vector3(model.M11, model.M12, model.M13).Length();
        var sy = new Vector3(model.M21, model.M22, model.M23).Length();
        var sz = new Vector3(model.M31, model.M32, model.M33).Length();
        return (model.Translation, g.BoundingRadius * MathF.Max(sx, MathF.Max(sy, sz)));
    }

    /// <summary>The shape's vertices in (mirrored) world space, written from vertex <paramref name="at"/> on.</summary>
    public static void Write(PrimitiveGeometry g, in Matrix4x4 model, Color color, float emission, float[] positions, float[] normals, float[] texcoords, byte[] colors, int at)
    {
        Matrix4x4.Invert(model, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var col = DesktopHost.ToRaylib(color);
        var n = g.Positions.Length;
        for (var k = 0; k < n; k++)
        {
            var i = at + k;
            var p = Vector3.Transform(g.Positions[k], model);
            var q = Vector3.TransformNormal(g.Normals[k], normalMatrix);
            // Mirror on X: the engine is left-handed, OpenGL right-handed.
            positions[(i * 3) + 0] = -p.X;
            positions[(i * 3) + 1] = p.Y;
            positions[(i * 3) + 2] = p.Z;
            normals[(i * 3) + 0] = -q.X;
            normals[(i * 3) + 1] = q.Y;
            normals[(i * 3) + 2] = q.Z;
            texcoords[i * 2] = emission;
            texcoords[(i * 2) + 1] = 0f;
            colors[(i * 4) + 0] = col.R;
            colors[(i * 4) + 1] = col.G;
            colors[(i * 4) + 2] = col.B;
            colors[(i * 4) + 3] = col.A;
        }
    }
}
