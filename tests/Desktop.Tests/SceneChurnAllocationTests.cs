using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>
/// Shapes that come and go in the window (a hit effect, a sign switched on) reuse what the scene
/// renderer kept for the ones that went: a frame of such churn allocates nothing once warmed up.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneChurnAllocationTests
{
    [Fact]
    public void Renderers_that_come_and_go_allocate_nothing_in_the_drawing()
    {
        WindowScene.Run("Churn", BuildScene, host =>
        {
            SceneObject? effect = null;
            long bytes = 0;
            for (var i = 0; i < 60; i++)
            {
                // A new effect each frame, the last one destroyed: made here, outside the measured frame.
                if (effect is not null)
                {
                    EngineObject.Destroy(effect);
                }

                effect = NewEffect(i);
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                if (i >= 30)
                {
                    bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }

            Assert.True(SceneRenderer.LastFrame.Vertices > 0, "nothing was drawn");
            Assert.Equal(0, bytes);
        });
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("camera") { Tag = Camera.SceneCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        camera.Transform.LookAt(Vector3.Zero);
        new SceneObject("sun").AddComponent<Light>();
        new SceneObject("floor").AddComponent<ModelRenderer>().Shape = PrimitiveShape.Plane;
    }

    // Parts of different shapes, moving from frame to frame as an effect does.
    private static SceneObject NewEffect(int frame)
    {
        var root = new SceneObject("effect");
        root.Transform.Position = new Vector3(MathF.Sin(frame * 0.2f), 1f, 0f);
        foreach (var shape in (PrimitiveShape[])[PrimitiveShape.Cone, PrimitiveShape.Sphere, PrimitiveShape.Cone])
        {
            var part = new SceneObject("part");
            part.Transform.SetParent(root.Transform);
            part.Transform.LocalPosition = new Vector3((int)shape * 0.5f, 0f, 0f);
            var r = part.AddComponent<ModelRenderer>();
            r.Shape = shape;
            r.Color = new Engine.Color(1f, 0.8f, 0.1f);
        }

        return root;
    }
}
