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

    public static SceneObject BuildHideBox()
    {
        var root = SceneObject.CreateTemplate("HideBox");
        var card = ModelKit.Hex("#c9a26b");
        var dark = ModelKit.Hex("#a07c4b");
        ModelKit.Part(root.Transform, "Box", Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 1.1f, 1.1f), card);
        ModelKit.Part(root.Transform, "Tape", Box, new Vector3(0f, 1.105f, 0f), new Vector3(0.22f, 0.02f, 1.12f), ModelKit.Hex("#e9d8a6"));
        ModelKit.Part(root.Transform, "FlapL", Box, new Vector3(-0.6f, 1.02f, 0f), new Vector3(0.5f, 0.03f, 1.08f), dark, new Vector3(0f, 0f, -35f));
        ModelKit.Part(root.Transform, "FlapR", Box, new Vector3(0.6f, 1.02f, 0f), new Vector3(0.5f, 0.03f, 1.08f), dark, new Vector3(0f, 0f, 35f));
        ModelKit.Part(root.Transform, "Handle", Box, new Vector3(0f, 0.8f, 0.555f), new Vector3(0.3f, 0.08f, 0.01f), ModelKit.Hex("#5c4326"));
        ModelKit.Part(root.Transform, "ArrowUp", Cone, new Vector3(0.3f, 0.45f, 0.556f), new Vector3(0.12f, 0.14f, 0.01f), ModelKit.Hex("#5c4326"), new Vector3(0f, 0f, 0f));
        ModelKit.Shadow(root, 0.8f, 0.4f);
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

    public static SceneObject BuildWarningSign()
    {
        var root = SceneObject.CreateTemplate("WarningSign");
        var red = ModelKit.Hex("#e63946");
        ModelKit.Part(root.Transform, "Disc", Cylinder, Vector3.Zero, new Vector3(0.6f, 0.08f, 0.6f), ModelKit.Hex("#ffd60a"), new Vector3(90f, 0f, 0f), 0.5f);
        ModelKit.Part(root.Transform, "Rim", Cylinder, Vector3.Zero, new Vector3(0.7f, 0.06f, 0.7f), red, new Vector3(90f, 0f, 0f), 0.4f);
        foreach (var z in new[] { -0.05f, 0.05f })
        {
            ModelKit.Part(root.Transform, "Bar", Capsule, new Vector3(0f, 0.06f, z), new Vector3(0.08f, 0.1f, 0.04f), red, emission: 0.4f);
            ModelKit.Part(root.Transform, "Dot", Sphere, new Vector3(0f, -0.17f, z), new Vector3(0.09f, 0.09f, 0.04f), red, emission: 0.4f);
        }

        return root;
    }
}
