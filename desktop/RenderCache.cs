/*
 * Holds one renderer's transformed vertex arrays together with the pose version, colour, emission
 * and shape they were built from. SceneRenderer checks IsCurrent before drawing, calls Rebuild on
 * a mismatch, then culls by Centre and Radius. RenderCachePool resets Version before handing a
 * cache on, which forces a rebuild.
 */
using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// A renderer's vertices already in (mirrored) world space, rebuilt only when its pose, colour or
/// shape changes: most of a level never moves, so most frames only copy.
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
    /// <summary>
    /// Not mirrored, unlike Positions, because the view test works in engine space.
    /// </summary>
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

        // The inverse transpose keeps normals perpendicular under uneven scale: with X doubled, a
        // normal's X is halved. The fragment shader restores unit length.
        Matrix4x4.Invert(model, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var col = DesktopHost.ToRaylib(r.Color);
        for (var i = 0; i < n; i++)
        {
            var p = Vector3.Transform(g.Positions[i], model);
            var q = Vector3.TransformNormal(g.Normals[i], normalMatrix);
            // Mirror on X: the engine is left-handed, OpenGL right-handed.
            Positions[(i * 3) + 0] = -p.X;
            Positions[(i * 3) + 1] = p.Y;
            Positions[(i * 3) + 2] = p.Z;
            Normals[(i * 3) + 0] = -q.X;
            Normals[(i * 3) + 1] = q.Y;
            Normals[(i * 3) + 2] = q.Z;
            // Emission travels as U, which the vertex shader reads; V stays 0.
            Texcoords[i * 2] = r.Emission;
            Colors[(i * 4) + 0] = col.R;
            Colors[(i * 4) + 1] = col.G;
            Colors[(i * 4) + 2] = col.B;
            Colors[(i * 4) + 3] = col.A;
        }

        Count = n;
        // Shared with the geometry, not copied, so it must not be written to.
        Indices = g.Indices;
        Centre = model.Translation;
        // The row lengths are the axis scales; the largest keeps the sphere big enough, so scale
        // (1, 3, 2) triples the radius.
        var sx = new Vector3(model.M11, model.M12, model.M13).Length();
        var sy = new Vector3(model.M21, model.M22, model.M23).Length();
        var sz = new Vector3(model.M31, model.M32, model.M33).Length();
        Radius = g.BoundingRadius * MathF.Max(sx, MathF.Max(sy, sz));
        Version = r.Transform.Version;
        Color = r.Color;
        Emission = r.Emission;
        Shape = r.Shape;
    }
}
