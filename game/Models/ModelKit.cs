using System.Numerics;
using Engine;

namespace Game;

/// <summary>Small helpers for building models out of primitive shapes.</summary>
internal static class ModelKit
{
    /// <summary>An empty node (a pivot or an attach point).</summary>
    public static Transform Node(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = position;
        if (euler is { } e)
        {
            t.LocalEulerAngles = e;
        }

        return t;
    }

    /// <summary>A coloured shape under a parent, at a local position and size.</summary>
    public static ModelRenderer Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Vector3? euler = null, float emission = 0f)
    {
        var t = Node(parent, name, position, euler);
        t.LocalScale = size;
        var r = t.SceneObject.AddComponent<ModelRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Emission = emission;
        return r;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>A solid box collider with a matching obstacle for the navigation mesh.</summary>
    public static void Solid(SceneObject go, Vector3 size, Vector3 centre, bool obstacle = true)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        if (obstacle)
        {
            var o = go.AddComponent<NavObstacle>();
            o.Size = new Vector2(size.X, size.Z);
            o.Center = centre;
        }
    }

    public static void Shadow(SceneObject go, float radius, float opacity = 0.35f)
    {
        var s = go.AddComponent<BlobShadow>();
        s.Radius = radius;
        s.Opacity = opacity;
    }
}
