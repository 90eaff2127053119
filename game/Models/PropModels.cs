using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>The player's props: the hide box, the guide arrow circling the player and the warning sign over its head.</summary>
internal static class PropModels
{
    public static void Register()
    {
        Resources.Register(Const.Model.HideBoxPath, BuildHideBox());
        Resources.Register(Const.Model.GuideArrowPath, BuildGuideArrow());
        Resources.Register(Const.Model.WarningSignPath, BuildWarningSign());
    }

    /// <summary>Footprint of the hide box: its corners stay within the mover it widens while shown.</summary>
    public const float HideBoxWidth = 0.76f;
    public const float HideBoxHeight = 1.0f;

    public static SceneObject BuildHideBox()
    {
        var root = SceneObject.CreateTemplate("HideBox");
        var card = ModelKit.Hex("#c9a26b");
        var dark = ModelKit.Hex("#a07c4b");
        const float W = HideBoxWidth;
        const float H = HideBoxHeight;
        ModelKit.Part(root.Transform, "Box", Box, new Vector3(0f, H * 0.5f, 0f), new Vector3(W, H, W), card);
        // Closed flaps meeting under the tape, all inside the box's footprint.
        ModelKit.Part(root.Transform, "FlapL", Box, new Vector3(-W * 0.25f, H + 0.01f, 0f), new Vector3((W * 0.5f) - 0.02f, 0.03f, W - 0.04f), dark);
        ModelKit.Part(root.Transform, "FlapR", Box, new Vector3(W * 0.25f, H + 0.01f, 0f), new Vector3((W * 0.5f) - 0.02f, 0.03f, W - 0.04f), dark);
        ModelKit.Part(root.Transform, "Tape", Box, new Vector3(0f, H + 0.02f, 0f), new Vector3(0.16f, 0.03f, W + 0.004f), ModelKit.Hex("#e9d8a6"));
        ModelKit.Part(root.Transform, "Handle", Box, new Vector3(0f, H * 0.72f, W * 0.5f), new Vector3(0.24f, 0.07f, 0.01f), ModelKit.Hex("#5c4326"));
        ModelKit.Part(root.Transform, "ArrowUp", Cone, new Vector3(W * 0.28f, H * 0.4f, (W * 0.5f) + 0.001f), new Vector3(0.1f, 0.12f, 0.01f), ModelKit.Hex("#5c4326"));
        ModelKit.Shadow(root, 0.6f, 0.4f);
        root.AddComponent<HideBoxFit>();
        return root;
    }

    public static SceneObject BuildGuideArrow()
    {
        var root = SceneObject.CreateTemplate("GuideArrow");
        var pointer = ModelKit.Node(root.Transform, "Pointer", new Vector3(0f, 0.08f, 1.3f));
        var yellow = ModelKit.Hex("#ffd60a");
        ModelKit.Part(pointer, "Shaft", Box, new Vector3(0f, 0f, -0.15f), new Vector3(0.22f, 0.06f, 0.45f), yellow, emission: 0.45f);
        ModelKit.Part(pointer, "Head", Cone, new Vector3(0f, 0f, 0.22f), new Vector3(0.5f, 0.36f, 0.1f), yellow, new Vector3(90f, 0f, 0f), 0.45f);
        return root;
    }

    /// <summary>
    /// A solid exclamation mark in a see-through bubble: every piece is round about the upright
    /// axis, so it reads the same from any side while the sign turns toward the monster.
    /// </summary>
    public static SceneObject BuildWarningSign()
    {
        var root = SceneObject.CreateTemplate("WarningSign");
        var red = ModelKit.Hex("#e63946");
        ModelKit.Part(root.Transform, "Bar", Cone, new Vector3(0f, 0.1f, 0f), new Vector3(0.24f, 0.42f, 0.24f), red, new Vector3(180f, 0f, 0f), 0.45f);
        ModelKit.Part(root.Transform, "BarTop", Sphere, new Vector3(0f, 0.31f, 0f), new Vector3(0.24f, 0.12f, 0.24f), red, emission: 0.45f);
        ModelKit.Part(root.Transform, "Dot", Sphere, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f), red, emission: 0.45f);
        ModelKit.Part(root.Transform, "Bubble", Sphere, new Vector3(0f, 0.04f, 0f), new Vector3(0.62f, 0.78f, 0.62f), ModelKit.Hex("#ffd60a").WithAlpha(0.45f), emission: 0.6f);
        return root;
    }
}
