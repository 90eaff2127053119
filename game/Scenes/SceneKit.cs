using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>What every scene of the game starts with: a camera, the UI root with its panel manager, the event system.</summary>
public static class SceneKit
{
    public static Camera Camera(Color clear)
    {
        var go = new SceneObject("Scene Camera") { Tag = Engine.Camera.SceneCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.ClearColor = clear;
        return cam;
    }

    /// <summary>The UI root: a canvas carrying the panel manager, and the scene's event system.</summary>
    public static Canvas UiRoot()
    {
        var canvas = Ui.Canvas("UIRoot");
        canvas.SceneObject.AddComponent<UIManager>();
        Ui.EventSystem();
        return canvas;
    }

    /// <summary>A screen from its template, placed under the UI root as the template has it (closed, as a rule).</summary>
    public static T AddPanel<T>(Canvas root, string path) where T : Component
    {
        var template = ResourceManager.Instance.LoadRes<SceneObject>(path)
            ?? throw new InvalidOperationException($"no screen template at '{path}'");
        var panel = EngineObject.Instantiate(template, root.Transform);
        return panel.GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");
    }

    public static ModelRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Transform? parent = null)
    {
        var go = new SceneObject(name, parent);
        var r = go.AddComponent<ModelRenderer>();
        r.Shape = shape;
        r.Color = color;
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return r;
    }
}
