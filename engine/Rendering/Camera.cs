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

    /// <summary>Where it draws: none for the screen, else a texture that the UI shows (its clear colour's alpha is kept).</summary>
    [field: Serialized] public CameraTexture? Output { get; set; }

    /// <summary>The layers it draws, bit n for layer n; every layer by default.</summary>
    [field: Serialized] public int DrawnLayers { get; set; } = -1;

    /// <summary>The enabled screen camera tagged as the scene's, or else the first enabled screen camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = RenderWorld.Current.Cameras;
            Camera? first = null;
            for (var i = 0; i < cams.Count; i++)
            {
                var cam = cams[i];
                if (cam.Output is not null)
                {
                    continue;
                }

                if (cam.CompareTag(SceneCameraTag))
                {
                    return cam;
                }

                first ??= cam;
            }

            return first;
        }
    }

    /// <summary>The width of what it draws into: its texture, or the screen.</summary>
    public int PixelWidth => Output?.Width ?? Screen.Width;

    public int PixelHeight => Output?.Height ?? Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>Whether an object's layer is among those it draws.</summary>
    public bool Draws(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return (DrawnLayers & (1 << obj.Layer)) != 0;
    }

    /// <summary>Pixels of what it draws into (origin bottom-left) and the distance in front of the camera as Z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var z = local.Z;
        var safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var ndcX = local.X / (safeZ * tan * Aspect);
        var ndcY = local.Y / (safeZ * tan);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, z);
    }

    /// <summary>The ray from the camera through a pixel of what it draws into (origin bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var ndcX = (screen.X / PixelWidth * 2f) - 1f;
        var ndcY = (screen.Y / PixelHeight * 2f) - 1f;
        var local = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        return (Transform.Position, Transform.TransformDirection(local));
    }

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}
