using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The box a model's shapes fill, in the space of the model's own node, so solids can be sized to
/// what is drawn rather than guessed. Parts under a child that has colliders of its own (a chair
/// at a table) belong to that child, not to the model.
/// </summary>
internal static class ModelBounds
{
    public static (Vector3 Min, Vector3 Max) Local(Transform model, bool includeInactive = false)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Gather(model, model, includeInactive, ref min, ref max);
        return (min, max);
    }

    /// <summary>Corners of a shape's unit box before its transform's scale.</summary>
    public static (Vector3 Min, Vector3 Max) Unit(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => (new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
        PrimitiveShape.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
        PrimitiveShape.Hemisphere => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f)),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    private static void Gather(Transform model, Transform node, bool includeInactive, ref Vector3 min, ref Vector3 max)
    {
        if (!includeInactive && !node.SceneObject.ActiveSelf)
        {
            return;
        }

        if (node.SceneObject.GetComponent<ModelRenderer>() is { } r)
        {
            var (lo, hi) = Unit(r.Shape);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var p = model.InverseTransformPoint(node.TransformPoint(corner));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.SceneObject.GetComponent<Collider>() is { IsTrigger: false })
            {
                continue;
            }

            Gather(model, child, includeInactive, ref min, ref max);
        }
    }
}
