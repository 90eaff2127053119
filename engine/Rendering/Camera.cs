using System.Numerics;

namespace Engine;

/// <summary>A perspective camera looking along its transform's forward (+Z).</summary>
public sealed class Camera : Behaviour
{
    public const string SceneCameraTag = "SceneCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    [field: Serialized] public float FieldOfView { get; set; } = 60f;

    [field: Serialized] public float NearClip { get; set; } = 0.3f;

    [field: Serialized] public float FarClip { get; set; } = 1000f;

    [field: Serialized] public Color ClearColor { get; set; } = new(0.45f, 0.62f, 0.85f);

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    [field: Serialized] public float Depth { get; set; }

    /// <summary>The enabled camera tagged as main, or else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = RenderWorld.Current.Cameras;
            for (var i = 0; i < cams.Count; i++)
            {
                if (cams[i].CompareTag(SceneCameraTag))
                {
                    return cams[i];
                }
            }

            return cams.Count > 0 ? cams[0] : null;
        }
    }

    public float Aspect => Screen.Height == 0 ? 1f : (float)Screen.Width / Screen.Height;

    /// <summary>Screen pixels (origin bottom-left) and the distance in front of the camera as Z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var z = local.Z;
        var safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var ndcX = local.X / (safeZ * tan * Aspect);
        var ndcY = local.Y / (safeZ * tan);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var ndcX = (screen.X / Screen.Width * 2f) - 1f;
        var ndcY = (screen.Y / Screen.Height * 2f) - 1f;
        var local = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        return (Transform.Position, Transform.TransformDirection(local));
    }

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}
