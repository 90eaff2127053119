/*
 * Renders the current world once per camera: Draw uploads the light, then DrawCamera sets up the
 * view and passes each renderer through DrawRenderer to DrawMesh. One shader and one material
 * serve all shapes, so the light uniforms hold for the whole frame while the albedo colour is
 * rewritten per renderer. Camera, light direction and models are each mirrored on X separately;
 * changing one alone would put it out of step with the others.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws every live camera's view of the mesh renderers with one directional light and ambient
/// light. The engine's world is left-handed (+Z forward), OpenGL's right-handed, so the scene is
/// drawn through a mirror on X.
/// </summary>
internal sealed unsafe class SceneRenderer : IDesktopLayer
{
    /// <summary>
    /// The attribute names, mvp, matNormal and colDiffuse are names raylib binds by itself, so
    /// renaming them cuts the link. The normal's w of 0 keeps translation out of it.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main() {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDir points away from the light, hence the minus: a surface facing the light gets
    /// diffuse 1, one tilted by 60 degrees gets 0.5, and one turned away gets 0, leaving ambient
    /// only.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main() {
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = colDiffuse.rgb * (ambient + lightColor * diffuse);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly Shader shader;
    private readonly Material material;
    private readonly Mesh[] meshes;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;

    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // DrawRenderer indexes this array with the PrimitiveShape value, so the order here must
        // match that enum.
        meshes =
        [
            Raylib.GenMeshCube(1f, 1f, 1f),
            Raylib.GenMeshSphere(0.5f, 16, 16),
            Raylib.GenMeshCylinder(0.5f, 1f, 20),
            Raylib.GenMeshSphere(0.5f, 12, 12), // capsule: drawn as a sphere-capped cylinder below
            Raylib.GenMeshPlane(1f, 1f, 1, 1),
        ];
    }

    public int Order => 0;

    public void Draw(DesktopFrame frame)
    {
        var world = RenderWorld.Current;
        if (world.Cameras.Count == 0)
        {
            return;
        }

        SetLight(world);
        foreach (var cam in world.Cameras)
        {
            DrawCamera(cam, world, frame);
        }
    }

    private void SetLight(RenderWorld world)
    {
        // Used when the world has no light; it need not be unit length, as it is normalized below.
        var dir = new Vector3(0.3f, -1f, 0.5f);
        var color = Color.White;
        // The shader has room for one light, so the first in the list wins and the rest are
        // ignored.
        foreach (var l in world.Lights)
        {
            dir = l.Transform.Forward;
            color = l.Color * l.Intensity;
            break;
        }

        var glDir = Vector3.Normalize(new Vector3(-dir.X, dir.Y, dir.Z));
        var ambient = RenderSettings.AmbientColor;
        Raylib.SetShaderValue(shader, lightDirLoc, glDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColorLoc, new Vector3(color.R, color.G, color.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
    }

    private void DrawCamera(Camera cam, RenderWorld world, DesktopFrame frame)
    {
        var t = cam.Transform;
        var pos = t.Position;
        // Forward is added before mirroring, so position (2, 1, 0) looking along +Z gives Position
        // (-2, 1, 0) and Target (-2, 1, 1).
        var camera = new Camera3D
        {
            Position = MirrorPoint(pos),
            Target = MirrorPoint(pos + t.Forward),
            Up = MirrorPoint(t.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        // Must come before BeginMode3D, which builds the projection from these planes.
        Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        Raylib.BeginMode3D(camera);
        // The mirror reverses triangle winding, so culling would drop the front faces. It is
        // switched on again after the loop because the state outlasts this camera.
        Rlgl.DisableBackfaceCulling();
        foreach (var r in world.Renderers)
        {
            DrawRenderer(r);
        }

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        _ = frame;
    }

    private void DrawRenderer(MeshRenderer r)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = DesktopHost.ToRaylib(r.Color);
        var model = r.Transform.WorldMatrix;
        // The cylinder spans -0.5 to 0.5 and the spheres of radius 0.5 sit at its ends, so the
        // whole reaches from -1 to 1.
        if (r.Shape == PrimitiveShape.Capsule)
        {
            // Unit capsule: a cylinder of height 1 with two half-spheres, 2 tall in all.
            DrawMesh(meshes[(int)PrimitiveShape.Cylinder], Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * model);
            DrawMesh(meshes[(int)PrimitiveShape.Sphere], Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * model);
            DrawMesh(meshes[(int)PrimitiveShape.Sphere], Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * model);
            return;
        }

        // raylib builds a cylinder upwards from its base at y = 0; the shift centres it on the
        // origin. Standing left of model, it applies in local space, before the renderer's scale
        // and rotation.
        var local = r.Shape == PrimitiveShape.Cylinder ? Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * model : model;
        DrawMesh(meshes[(int)r.Shape], local);
    }

    /// <summary>
    /// Mirror stands last so that it acts in world space, after the model's own transform. The
    /// transpose turns System.Numerics' row-vector layout into the column-vector one raylib
    /// expects.
    /// </summary>
    private void DrawMesh(Mesh mesh, Matrix4x4 model) =>
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(model * Mirror));

    private static Vector3 MirrorPoint(Vector3 v) => new(-v.X, v.Y, v.Z);

    public void Dispose()
    {
        foreach (var m in meshes)
        {
            Raylib.UnloadMesh(m);
        }

        Raylib.UnloadShader(shader);
    }
}
