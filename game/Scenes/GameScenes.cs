using System.Numerics;
using Engine;

namespace Game;

/// <summary>Registers the game's scenes with the engine.</summary>
public static class GameScenes
{
    public const string Start = "Init";

    public static void Register() => SceneManager.Register(Start, BuildPlaceholder);

    // Stand-in start scene until the real start-up flow is in: a lit floor with a few shapes.
    private static void BuildPlaceholder(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().ClearColor = new Color(0.53f, 0.74f, 0.94f);
        cam.Transform.Position = new Vector3(0f, 9f, -12f);
        cam.Transform.LookAt(Vector3.Zero);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        Shape("Floor", PrimitiveShape.Box, new Vector3(0f, -0.25f, 0f), new Vector3(16f, 0.5f, 16f), Color.FromHex("#8fcf7a"));
        Shape("Crate", PrimitiveShape.Box, new Vector3(-3f, 0.75f, 1f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromHex("#c8894b"));
        Shape("Ball", PrimitiveShape.Sphere, new Vector3(2.5f, 0.75f, -1f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromHex("#ef5b5b"));
        Shape("Pillar", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 3f), new Vector3(1f, 3f, 1f), Color.FromHex("#5b8def"));
        Shape("Hero", PrimitiveShape.Capsule, new Vector3(0f, 1f, -2f), new Vector3(0.8f, 0.5f, 0.8f), Color.FromHex("#ffd166"));
        Shape("Rug", PrimitiveShape.Plane, new Vector3(4f, 0.01f, 3f), new Vector3(3f, 1f, 2f), Color.FromHex("#7b5cd6"));
        _ = scene;
    }

    private static void Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
    }
}
