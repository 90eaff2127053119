/*
 * Turns the render world into Raylib draw calls. The constructor compiles the shader, looks up its
 * uniforms and loads the geometry for each primitive shape. Draw takes released caches into the
 * pool, sets the light once, then runs DrawCamera for the texture cameras and after them for the
 * screen cameras. DrawCamera brings each renderer's cache up to date, culls it with ViewVolume and
 * sends it to the opaque batch or the see-through list. The batch, the lists and the shader's
 * uniforms are shared, so cameras must be drawn one after another.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws every live camera's view: a sky gradient, then the mesh renderers batched into a few big
/// draw calls, lit by one directional light and a sky/ground ambient through our own shader,
/// with distance fog; then soft blob shadows and see-through renderers. What lies outside the
/// camera's view or layers is left out. Cameras with an output texture draw into it first, on
/// their clear colour instead of the sky. The engine's world is left-handed (+Z forward), OpenGL's
/// right-handed, so vertices are mirrored on X as they are gathered.
/// </summary>
internal sealed unsafe class SceneRenderer : IDesktopLayer
{
    /// <summary>
    /// The vertices arrive in mirrored world space, so fragPos is passed on unchanged and can be
    /// compared directly with viewPos. The U coordinate carries emission, not a texture position.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragEmission;
        void main() {
            fragPos = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragEmission = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Worked values: a face towards the light gets wrap 1, a side-on face 0.2, and the light
    /// reaches zero at a dot of -0.25. A normal pointing up takes the sky ambient, one pointing
    /// down the ground ambient, a level one half of each. Emission 1 shows the plain colour without
    /// lighting, though fog still covers it. Where distance times density is 1, fog makes up about
    /// 63% of the colour.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragEmission;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            // Half-wrapped diffuse keeps the shaded side soft, as toy-like scenes want.
            float wrap = max(dot(n, -lightDir) * 0.8 + 0.2, 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = fragColor.rgb * (ambient + lightColor * wrap);
            vec3 c = mix(lit, fragColor.rgb, clamp(fragEmission, 0.0, 1.0));
            float d = length(fragPos - viewPos) * fogDensity;
            c = mix(c, fogColor, 1.0 - exp(-d * d));
            finalColor = vec4(c, fragColor.a);
        }
        """;

    private readonly Shader shader;
    private readonly Material material;
    private readonly PrimitiveGeometry[] shapes;
    private readonly PrimitiveGeometry disc = PrimitiveGeometry.Disc(16);
    private readonly MeshBatch batch = new();
    private readonly List<RenderCache> transparent = [];
    private readonly List<ModelRenderer> drawn = [];
    private readonly RenderCachePool pool = new();
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientSkyLoc;
    private readonly int ambientGroundLoc;
    private readonly int viewPosLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;

    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // The names must match the uniforms in FragmentShader: an unknown name gives location -1,
        // and values set there are ignored.
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientSkyLoc = Raylib.GetShaderLocation(shader, "ambientSky");
        ambientGroundLoc = Raylib.GetShaderLocation(shader, "ambientGround");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var kinds = Enum.GetValues<PrimitiveShape>();
        // Indexed by the enum's numeric value, so the PrimitiveShape values must run from 0
        // without gaps.
        shapes = new PrimitiveGeometry[kinds.Length];
        foreach (var k in kinds)
        {
            shapes[(int)k] = PrimitiveGeometry.For(k);
        }
    }

    public int Order => 0;

    public bool WantsRepaint => false;

    /// <summary>Draw calls and vertices of the last frame, for the benchmark.</summary>
    public static (int DrawCalls, int Vertices) LastFrame { get; private set; }

    public void Draw(DesktopFrame frame)
    {
        var world = RenderWorld.Current;
        var cams = world.Cameras;
        // With no camera the method leaves before LastFrame is set, so the counts of the previous
        // drawn frame remain.
        if (cams.Count == 0)
        {
            CameraTargets.EndFrame();
            return;
        }

        // Done before any camera draws, so renderers first seen in this frame can reuse these
        // caches.
        pool.Take(world.ReleasedCaches);
        SetLight(world);
        var calls = 0;
        var verts = 0;

        // Cameras that draw into textures go first, so the UI above shows this frame's pictures.
        // Index loops: a foreach over the read-only lists would box an enumerator every frame.
        for (var i = 0; i < cams.Count; i++)
        {
            if (cams[i].Output is not { } output)
            {
                continue;
            }

            Raylib.BeginTextureMode(CameraTargets.Begin(output));
            Raylib.ClearBackground(DesktopHost.ToRaylib(cams[i].ClearColor));
            DrawCamera(cams[i], world, output.Aspect);
            Raylib.EndTextureMode();
            calls += batch.DrawCalls;
            verts += batch.Vertices;
        }

        var skyDrawn = false;
        for (var i = 0; i < cams.Count; i++)
        {
            if (cams[i].Output is not null)
            {
                continue;
            }

            // The gradient fills the whole frame, so it is drawn only before the first screen
            // camera; a second time it would paint over that camera's picture.
            if (!skyDrawn)
            {
                Raylib.DrawRectangleGradientV(0, 0, frame.Width, frame.Height, DesktopHost.ToRaylib(SceneLighting.SkyTop), DesktopHost.ToRaylib(SceneLighting.SkyBottom));
                skyDrawn = true;
            }

            // A frame of zero height gets aspect 1 instead of a division by zero. The cast avoids
            // integer division, which would turn 1920 by 1080 into 1.
            DrawCamera(cams[i], world, frame.Height == 0 ? 1f : (float)frame.Width / frame.Height);
            calls += batch.DrawCalls;
            verts += batch.Vertices;
        }

        CameraTargets.EndFrame();
        LastFrame = (calls, verts);
    }

    private void SetLight(RenderWorld world)
    {
        var dir = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var color = Color.White;
        // Only the first light is used; without one, a white light slants down from above.
        if (world.Lights.Count > 0)
        {
            var l = world.Lights[0];
            dir = l.Transform.Forward;
            color = l.Color * l.Intensity;
        }

        // The direction is mirrored on X like the vertices, or the shading would come from the
        // wrong side.
        SetVec3(lightDirLoc, Vector3.Normalize(new Vector3(-dir.X, dir.Y, dir.Z)));
        SetVec3(lightColorLoc, new Vector3(color.R, color.G, color.B));
        SetColor(ambientSkyLoc, SceneLighting.AmbientColor);
        SetColor(ambientGroundLoc, SceneLighting.GroundAmbientColor);
        SetColor(fogColorLoc, SceneLighting.FogColor);
        Raylib.SetShaderValue(shader, fogDensityLoc, SceneLighting.FogDensity, ShaderUniformDataType.Float);
    }

    private void SetColor(int loc, Color c) => SetVec3(loc, new Vector3(c.R, c.G, c.B));

    private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Vec3);

    private void DrawCamera(Camera cam, RenderWorld world, float aspect)
    {
        var t = cam.Transform;
        var pos = t.Position;
        var fwd = t.Forward;
        var up = t.Up;
        var camera = new Camera3D
        {
            Position = Mirror(pos),
            Target = Mirror(pos + fwd),
            Up = Mirror(up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        // Set per camera, unlike the light, because fog is measured from the eye, and in the same
        // mirrored space as fragPos.
        SetVec3(viewPosLoc, Mirror(pos));
        // Built from the unmirrored axes, to match the unmirrored centres it is asked about.
        var view = new ViewVolume(pos, fwd, t.Right, up, cam.FieldOfView, aspect, cam.NearClip, cam.FarClip);

        // Must come before BeginMode3D, which reads the clip planes when it builds the projection.
        Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        Raylib.BeginMode3D(camera);
        batch.Begin();
        transparent.Clear();
        world.Gather(cam, drawn);
        var renderers = drawn;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // The cache hangs on the renderer itself, so later frames and other cameras find it
            // again. If the shape changes, the same cache stays and Rebuild resizes its arrays
            // when needed.
            var cache = r.renderCache as RenderCache;
            if (cache is null)
            {
                r.renderCache = cache = pool.Get(r.Shape);
            }

            // Comes before the view test, which needs an up-to-date Centre and Radius.
            if (!cache.IsCurrent(r))
            {
                cache.Rebuild(r, shapes[(int)r.Shape]);
            }

            if (!view.Sees(cache.Centre, cache.Radius))
            {
                continue;
            }

            // Just under 1 to allow for rounding; an alpha of 254/255, about 0.996, still counts
            // as see-through.
            if (r.Color.A < 0.999f)
            {
                transparent.Add(cache);
            }
            else
            {
                batch.Append(cache, material);
            }
        }

        // Opaque shapes must go out while depth writes are on, so that they hide what lies behind
        // them in the next pass.
        batch.Flush(material);

        // See-through pass: shadows first (they lie on the floor), then glassy and effect shapes.
        Rlgl.DisableDepthMask();
        AppendShadows(cam, world, view);
        for (var i = 0; i < transparent.Count; i++)
        {
            batch.Append(transparent[i], material);
        }

        // Flushed before depth writes return: see-through shapes are hidden by opaque ones but do
        // not hide each other. Leaving the mask off would spoil the depth of whatever is drawn
        // next.
        batch.Flush(material);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Adds a flat disc at GroundHeight under each shadow caster that the camera draws and can see.
    /// The disc goes into the shared batch, and the caller flushes it.
    /// </summary>
    private void AppendShadows(Camera cam, RenderWorld world, in ViewVolume view)
    {
        var discVerts = disc.Positions;
        var shadows = world.Shadows;
        for (var k = 0; k < shadows.Count; k++)
        {
            var s = shadows[k];
            if (!cam.Draws(s.SceneObject))
            {
                continue;
            }

            var p = s.Transform.Position;
            var centre = new Vector3(p.X, s.GroundHeight, p.Z);
            if (!view.Sees(centre, s.Radius))
            {
                continue;
            }

            // Fade with height, so a jumping character's shadow thins out.
            var fade = Maths.Clamp01(1f - ((p.Y - s.GroundHeight) * 0.4f));
            // With opacity 0.5 and a height of 1 above the ground, fade is 0.6 and alpha 76 of
            // 255. At 2.5 above the ground the shadow is gone; below ground level the fade stays
            // at 1.
            var inner = new Raylib_cs.Color(0, 0, 0, (int)(Maths.Clamp01(s.Opacity * fade) * 255f));
            var rim = new Raylib_cs.Color(0, 0, 0, 0);
            // Reserve gives the index of the disc's first vertex; Put and AddIndices must both use
            // it, so that the triangles refer to this disc's own vertices.
            var at = batch.Reserve(discVerts.Length, disc.Indices.Length, material);
            for (var i = 0; i < discVerts.Length; i++)
            {
                var v = centre + (discVerts[i] * s.Radius);
                // The vertex at exactly zero, the disc's middle, is dark and the others are clear;
                // blending between them makes the soft edge.
                batch.Put(at + i, Mirror(v), Vector3.UnitY, discVerts[i] == Vector3.Zero ? inner : rim, 1f);
            }

            batch.AddIndices(disc.Indices, at);
        }
    }

    /// <summary>
    /// Vertices, camera and light must all pass through this same flip, or they no longer agree.
    /// Applying it twice gives the input back.
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Needs the window's graphics context still alive, since unloading the shader calls OpenGL.
    /// </summary>
    public void Dispose()
    {
        batch.Dispose();
        CameraTargets.Clear();
        Raylib.UnloadShader(shader);
    }

    /// <summary>The camera's view as a cone of planes, for leaving out what it cannot see.</summary>
    private readonly struct ViewVolume
    {
        private readonly Vector3 pos, fwd, right, up;
        private readonly float tanX, tanY, secX, secY, near, far;

        /// <summary>
        /// The field of view is vertical and in degrees, and the three axes must be perpendicular
        /// unit vectors, because Sees reads dot products with them as distances.
        /// </summary>
        public ViewVolume(Vector3 pos, Vector3 fwd, Vector3 right, Vector3 up, float fovY, float aspect, float near, float far)
        {
            this.pos = pos;
            this.fwd = fwd;
            this.right = right;
            this.up = up;
            tanY = MathF.Tan(fovY * 0.5f * Rotations.Deg2Rad);
            tanX = tanY * aspect;
            // This is 1 / cos of the half angle. It turns a sphere's radius, measured square to a
            // slanted side plane, into a distance along the right or up axis.
            secX = MathF.Sqrt(1f + (tanX * tanX));
            secY = MathF.Sqrt(1f + (tanY * tanY));
            this.near = near;
            this.far = far;
        }

        /// <summary>
        /// Tests a sphere against near, far and the four sides, using Abs to cover opposite sides
        /// at once. At 90 degrees and aspect 1, a sphere of radius 1 at depth 10 passes up to x =
        /// 11.41. Near the corners a sphere just outside may pass too, which costs only some
        /// drawing; one that reaches into the view is not rejected.
        /// </summary>
        public bool Sees(Vector3 c, float r)
        {
            var d = c - pos;
            var z = Vector3.Dot(d, fwd);
            if (z < near - r || z > far + r)
            {
                return false;
            }

            var x = MathF.Abs(Vector3.Dot(d, right));
            var y = MathF.Abs(Vector3.Dot(d, up));
            return x - (z * tanX) <= r * secX && y - (z * tanY) <= r * secY;
        }
    }
}
