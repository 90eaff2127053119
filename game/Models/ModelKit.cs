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

    /// <summary>
    /// Sizes every solid under a root to the model it stands for: a box collider to the box its
    /// shapes fill, from the floor up; a capsule (a round piece) to their widest radius. The
    /// obstacles for the navigation mesh follow, so agents keep to the same outline.
    /// </summary>
    public static void FitSolids(Transform root)
    {
        foreach (var col in root.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (col.IsTrigger)
            {
                continue;
            }

            var t = col.Transform;
            var (min, max) = ModelBounds.Local(t);
            min.Y = MathF.Min(min.Y, 0f);
            var centre = (min + max) * 0.5f;
            var size = max - min;
            var obstacle = t.SceneObject.GetComponent<NavObstacle>();
            if (col is BoxCollider box)
            {
                box.Size = size;
                box.Center = centre;
                if (obstacle is not null)
                {
                    obstacle.Size = new Vector2(size.X, size.Z);
                    obstacle.Center = centre;
                }
            }
            else if (col is CapsuleCollider capsule)
            {
                // Round about the node's own axis, as far out as the widest part reaches.
                var radius = MathF.Max(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z));
                var height = MathF.Max(size.Y, radius * 2f);
                capsule.Radius = radius;
                capsule.Height = height;
                capsule.Center = new Vector3(0f, min.Y + (height * 0.5f), 0f);
                if (obstacle is not null)
                {
                    obstacle.IsCircle = true;
                    obstacle.Radius = radius;
                    obstacle.Center = Vector3.Zero;
                }
            }
        }
    }

    /// <summary>A solid on the ground layer, sized later by <see cref="FitSolids"/>: a box, or a capsule for a round piece.</summary>
    public static void Solid(SceneObject go, bool round = false, bool obstacle = true)
    {
        go.Layer = Const.Model.LayerGround;
        if (round)
        {
            go.AddComponent<CapsuleCollider>();
        }
        else
        {
            go.AddComponent<BoxCollider>();
        }

        if (obstacle)
        {
            go.AddComponent<NavObstacle>().IsCircle = round;
        }
    }

    public static void Shadow(SceneObject go, float radius, float opacity = 0.35f)
    {
        var s = go.AddComponent<BlobShadow>();
        s.Radius = radius;
        s.Opacity = opacity;
    }
}
