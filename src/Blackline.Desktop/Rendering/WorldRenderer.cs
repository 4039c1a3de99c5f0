using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Raylib_cs;
using Camera = Blackline.Engine.Rendering.Camera;
using Color = Blackline.Engine.Rendering.Color;
using Material = Blackline.Engine.Rendering.Material;
using Mesh = Blackline.Engine.Rendering.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras in depth order: texture cameras into their targets, the rest onto the screen
/// (through a scaled target when the quality level lowers the resolution). Per camera: clear, opaque static
/// batches and instanced groups of moving meshes, then the blended pass sorted far to near. A steady frame
/// allocates nothing: the lists it sorts and groups are kept from frame to frame.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly EffectTextures _effectTextures = new();
    private readonly EffectPass _effects;
    private readonly StaticBatches _static;
    private readonly LightingEnvironment _env = new();
    private readonly SkyFill _sky = new();
    private readonly ShadowPass _shadows = new();
    private readonly RasterPacer _pacer = new();
    private readonly Dictionary<(Mesh, Material), InstanceGroup> _groups = [];
    private readonly List<(float Distance, object Draw)> _opaque = [];
    private readonly List<TransparentItem> _transparent = [];
    private readonly List<Light> _points = [];
    private readonly List<Camera> _cameras = [];
    private readonly Comparison<Light> _nearestReachFirst;
    private RenderTexture2D _scaled;

    // Lower than this a caster is part of the ground: a floor or a kerb would only cost a pass of discarded pixels.
    private const float MinimumCasterHeight = 0.3f;

    private const float ShadowReach = 45f;

    // The eye the point lights are sorted from; kept in a field so the sort's comparison is made once.
    private Vector3 _eye;

    public WorldRenderer()
    {
        _effects = new EffectPass(_effectTextures);
        _static = new StaticBatches(_meshes);
        _nearestReachFirst = (a, b) => Reach(a, _eye).CompareTo(Reach(b, _eye));
    }

    public RenderTargets Targets { get; } = new();

    public FrameStats Stats { get; } = new();

    /// <summary>Draws every camera of the world; the caller is between BeginDrawing and EndDrawing.</summary>
    public void Render(World world, int screenWidth, int screenHeight)
    {
        Stats.Reset();
        var system = world.GetSystem<RenderSystem>();
        _static.Update(system);
        SortCameras(system.Cameras);
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                var target = Targets.Get(texture);
                Raylib.BeginTextureMode(target);
                RenderCamera(system, camera, target.Texture.Width, target.Texture.Height);
                Raylib.EndTextureMode();
            }
        }

        var scale = Math.Clamp(system.Settings.Quality.ResolutionScale, 0.25f, 1f);
        if (scale >= 0.999f)
        {
            RenderScreenCameras(system, screenWidth, screenHeight);
            _pacer.Flush();
            return;
        }

        var w = Math.Max(1, (int)(screenWidth * scale));
        var h = Math.Max(1, (int)(screenHeight * scale));
        if (_scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_scaled.Id != 0)
            {
                Raylib.UnloadRenderTexture(_scaled);
            }

            _scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(_scaled);
        RenderScreenCameras(system, w, h);
        Raylib.EndTextureMode();
        Raylib.DrawTexturePro(
            _scaled.Texture,
            new Rectangle(0, 0, w, -h),
            new Rectangle(0, 0, screenWidth, screenHeight),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        _pacer.Flush();
    }

    /// <summary>
    /// Readies the draw lists for everything the world holds, switched on or off, as its capacity plan counted it:
    /// an instance group for each mesh and material of the moving renderers with room for all of them, room in the
    /// sorted lists, and the GPU copy of every mesh drawn on its own; a renderer first seen in play (a soldier sent
    /// in, a muzzle flash) then grows and uploads nothing.
    /// </summary>
    public void Prepare(World world)
    {
        var plan = world.Capacity;
        var moving = new Dictionary<(Mesh, Material), int>();
        var blended = plan.Count<LineRenderer>() + plan.Count<ParticleSystem>() + plan.Count<Billboard>();
        foreach (var r in world.FindObjectsOfType<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh is not { } mesh || r.Material is not { } material)
            {
                continue;
            }

            if (material.IsTransparent)
            {
                blended++;
                _meshes.Get(mesh);
            }
            else if (!r.Static)
            {
                moving[(mesh, material)] = moving.GetValueOrDefault((mesh, material)) + 1;
                _meshes.Get(mesh);
            }
        }

        foreach (var ((mesh, material), count) in moving)
        {
            if (!_groups.TryGetValue((mesh, material), out var group))
            {
                _groups[(mesh, material)] = group = new InstanceGroup(mesh, material);
            }

            group.Transforms.EnsureCapacity(count);
        }

        _transparent.EnsureCapacity(blended);
        _cameras.EnsureCapacity(plan.Count<Camera>());
        _points.EnsureCapacity(plan.Count<Light>());
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _sky.Dispose();
        _shadows.Dispose();
        _effectTextures.Dispose();
        Targets.Dispose();
        if (_scaled.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scaled);
        }
    }

    /// <summary>The cameras in drawing order: ascending depth, ties in registration order (a stable insertion sort).</summary>
    private void SortCameras(List<Camera> registered)
    {
        _cameras.Clear();
        foreach (var camera in registered)
        {
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }

    private void RenderScreenCameras(RenderSystem system, int width, int height)
    {
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                RenderCamera(system, camera, width, height);
            }
        }
    }

    private void RenderCamera(RenderSystem system, Camera camera, int targetWidth, int targetHeight)
    {
        var r = camera.Rect;
        var x = (int)MathF.Round(r.X * targetWidth);
        var y = (int)MathF.Round(r.Y * targetHeight);
        var w = Math.Max(1, (int)MathF.Round(r.Width * targetWidth));
        var h = Math.Max(1, (int)MathF.Round(r.Height * targetHeight));
        Stats.Cameras++;
        GlState.SetRegion(x, y, w, h);
        Clear(camera);

        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var view = ViewMath.View(eye, rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, (float)w / h, camera.Near, DrawDistance(system.Settings, camera));
        var frustum = new Frustum(view * projection);
        GatherLights(system, eye);
        _env.Eye = eye;
        _shader.SetEnvironment(_env);

        GlState.Begin3D(view, projection);
        DrawOpaque(system, camera, frustum, eye);
        if (camera.ClearFlags == CameraClearFlags.Skybox)
        {
            var settings = system.Settings;
            if (settings.Quality.Shadows)
            {
                DrawShadows(settings.GroundHeight);
            }

            var horizon = settings.Fog ? Color.Lerp(camera.BackgroundColor, settings.FogColor, 0.6f) : camera.BackgroundColor;
            var zenith = Color.Lerp(camera.BackgroundColor, new Color(0.1f, 0.2f, 0.45f), 0.55f);
            _sky.Draw(view * projection, horizon.ToVector4(), zenith.ToVector4());
        }

        DrawTransparent(system, camera, frustum, eye, rotation);
        GlState.End3D();
        GlState.ResetRegion(targetWidth, targetHeight);
    }

    /// <summary>
    /// DepthOnly keeps the colours already in the target, so a later camera can draw over an
    /// earlier one without being hidden by its depth. Nothing keeps both.
    /// </summary>
    private static void Clear(Camera camera)
    {
        var bg = camera.BackgroundColor.ToVector4();
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                GlState.ClearColorAndDepth(bg);
                break;
            case CameraClearFlags.DepthOnly:
                GlState.ClearDepth();
                break;
            case CameraClearFlags.Nothing:
                break;
        }
    }

    private void GatherLights(RenderSystem system, Vector3 eye)
    {
        var settings = system.Settings;
        _env.Ambient = Rgb(settings.AmbientColor);
        _env.FogEnabled = settings.Fog;
        _env.FogColor = Rgb(settings.FogColor);
        _env.FogStart = settings.EffectiveFogStart;
        _env.FogEnd = settings.EffectiveFogEnd;
        _env.PixelLighting = settings.Quality.PixelLighting;
        _env.SunColor = Vector3.Zero;
        _points.Clear();
        var sunSet = false;
        foreach (var light in system.Lights)
        {
            if (light.Type == LightType.Directional)
            {
                if (!sunSet)
                {
                    _env.SunDirection = Vector3.Normalize(light.Transform.Forward);
                    _env.SunColor = Rgb(light.Color) * light.Intensity;
                    sunSet = true;
                }
            }
            else if (light.Intensity > 0f && light.Range > 0f)
            {
                _points.Add(light);
            }
        }

        // Nearest lights first, measured to the edge of their reach.
        _eye = eye;
        _points.Sort(_nearestReachFirst);
        _env.PointCount = Math.Min(_points.Count, LightingEnvironment.MaxCandidates);
        for (var i = 0; i < _env.PointCount; i++)
        {
            var p = _points[i];
            _env.PointPositions[i] = p.Transform.Position;
            _env.PointColors[i] = Rgb(p.Color) * p.Intensity;
            _env.PointRanges[i] = p.Range;
        }
    }

    /// <summary>
    /// Static batches and instanced groups, nearest first so that the depth test throws away hidden pixels
    /// before they are shaded; each draw gets only the point lights that reach it.
    /// </summary>
    private void DrawOpaque(RenderSystem system, Camera camera, Frustum frustum, Vector3 eye)
    {
        _opaque.Clear();
        var batches = _static.Batches;

        // Grows only with the batches of a rebuild or a group first made this frame, both of which allocate anyway.
        _opaque.EnsureCapacity(batches.Count + _groups.Count);
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!camera.Sees(batch.Layer) || !frustum.IntersectsSphere(batch.Center, batch.Radius))
            {
                Stats.Culled++;
                continue;
            }

            _opaque.Add((NearestDistance(eye, batch.Bounds), batch));
        }

        if (_groups.Count > 512)
        {
            _groups.Clear();
        }

        foreach (var group in _groups.Values)
        {
            group.Clear();
        }

        _transparent.Clear();
        Collect(system.DynamicRenderers, camera, frustum, eye);
        Collect(_static.Loose, camera, frustum, eye);
        foreach (var group in _groups.Values)
        {
            if (group.Transforms.Count > 0)
            {
                _opaque.Add((NearestDistance(eye, group.Bounds), group));
            }
        }

        _opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));

        // Opaque surfaces overwrite: blending would read every pixel back for nothing.
        Rlgl.DisableColorBlend();
        foreach (var (_, draw) in _opaque)
        {
            if (draw is StaticBatch batch)
            {
                _shader.DrawWorld(_meshes.Get(batch.Mesh), batch.Material, _env.LightsTouching(batch.Center, batch.Radius));
                Submitted(batch.Mesh.TriangleCount);
                Stats.Instances++;
            }
            else if (draw is InstanceGroup group)
            {
                var lights = _env.LightsTouching(group.Bounds.Center, group.Bounds.Extents.Length());
                _shader.DrawInstances(_meshes.Get(group.Mesh), group.Material, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.Transforms), lights);
                Submitted(group.Transforms.Count * group.Mesh.TriangleCount);
                Stats.Instances += group.Transforms.Count;
            }

            Stats.MeshDraws++;
        }

        Rlgl.EnableColorBlend();
    }

    /// <summary>The opaque draws just made, again as shadows: lit casters that rise off the ground.</summary>
    private void DrawShadows(float ground)
    {
        if (!_shadows.Begin(_env, ground))
        {
            return;
        }

        // Nearest first: past the reach a shadow is a few fogged pixels that cost a whole caster's vertices.
        foreach (var (distance, draw) in _opaque)
        {
            if (distance > ShadowReach)
            {
                break;
            }

            if (draw is StaticBatch batch)
            {
                if (!batch.Material.Unlit && batch.Bounds.Max.Y > ground + MinimumCasterHeight)
                {
                    _shadows.DrawWorld(_meshes.Get(batch.Mesh));
                    Stats.ShadowDraws++;
                }
            }
            else if (draw is InstanceGroup group && !group.Material.Unlit && group.Bounds.Max.Y > ground + MinimumCasterHeight)
            {
                _shadows.DrawInstances(_meshes.Get(group.Mesh), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.Transforms));
                Stats.ShadowDraws++;
            }
        }

        ShadowPass.End();
    }

    private void Submitted(int triangles)
    {
        Stats.Triangles += triangles;
        _pacer.Submitted(triangles);
    }

    /// <summary>Distance from the eye to the nearest point of a box (0 inside it).</summary>
    private static float NearestDistance(Vector3 eye, Bounds bounds) =>
        Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));

    private void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera, Frustum frustum, Vector3 eye)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh is null || material is null || !camera.Sees(r.Layer))
            {
                continue;
            }

            var bounds = r.WorldBounds;
            if (!frustum.IntersectsSphere(bounds.Center, bounds.Extents.Length()))
            {
                Stats.Culled++;
                continue;
            }

            if (material.IsTransparent)
            {
                _transparent.Add(new TransparentItem(Vector3.DistanceSquared(eye, bounds.Center), r));
                continue;
            }

            if (!_groups.TryGetValue((mesh, material), out var group))
            {
                _groups[(mesh, material)] = group = new InstanceGroup(mesh, material);
            }

            group.Add(r.LocalToWorld, bounds);
        }
    }

    private void DrawTransparent(RenderSystem system, Camera camera, Frustum frustum, Vector3 eye, Quaternion rotation)
    {
        foreach (var line in system.Lines)
        {
            // A single point makes no segment. The line is sorted as a whole by its first point
            // and is not tested against the frustum.
            if (line.Points.Count >= 2 && camera.Sees(line.GameObject.Layer))
            {
                _transparent.Add(new TransparentItem(Vector3.DistanceSquared(eye, line.WorldPoint(0)), line));
            }
        }

        foreach (var p in system.Particles)
        {
            // HasParticles must be checked first, since the first particle's position stands for
            // the whole system in the sort.
            if (p.HasParticles && camera.Sees(p.GameObject.Layer))
            {
                _transparent.Add(new TransparentItem(Vector3.DistanceSquared(eye, p.Particles[0].Position), p));
            }
        }

        foreach (var b in system.Billboards)
        {
            var c = b.Transform.Position;
            // Using the longer side as the radius makes the test independent of which way the
            // billboard is turned.
            if (camera.Sees(b.GameObject.Layer) && frustum.IntersectsSphere(c, MathF.Max(b.Size.X, b.Size.Y)))
            {
                _transparent.Add(new TransparentItem(Vector3.DistanceSquared(eye, c), b));
            }
        }

        if (_transparent.Count == 0)
        {
            return;
        }

        // Squared distances sort like real ones: items 3 and 5 units away compare as 9 and 25, so
        // the one at 25 draws first. Items at equal distance have no guaranteed order.
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        _effects.Begin(eye, rotation);
        foreach (var item in _transparent)
        {
            switch (item.Item)
            {
                case MeshRenderer r:
                    // Draws the geometry rlgl has queued so far, so that farther effects land
                    // beneath this mesh. It must precede SetBlend, or the queued geometry would be
                    // drawn with this mesh's blend mode.
                    Rlgl.DrawRenderBatchActive();
                    _effects.SetBlend(r.Material!.Additive);
                    // System.Numerics keeps the translation in the fourth row; transposing moves
                    // it to the fourth column for the instanced draw.
                    Span<Matrix4x4> one = [Matrix4x4.Transpose(r.LocalToWorld)];
                    var b = r.WorldBounds;
                    _shader.DrawInstances(_meshes.Get(r.Mesh!), r.Material, one, _env.LightsTouching(b.Center, b.Extents.Length()));
                    Stats.MeshDraws++;
                    Stats.Instances++;
                    break;
                case LineRenderer line:
                    _effects.Line(line);
                    break;
                case ParticleSystem particles:
                    _effects.Particles(particles);
                    break;
                case Billboard board:
                    _effects.Billboard(board);
                    break;
            }
        }

        Stats.EffectQuads += _effects.End();
    }

    /// <summary>Past the fog's end a surface is all fog: the view stops there, so a lower quality draws less.</summary>
    private static float DrawDistance(RenderSettings settings, Camera camera) =>
        settings.Fog ? MathF.Min(camera.Far, MathF.Max(settings.EffectiveFogEnd, camera.Near * 2f)) : camera.Far;

    /// <summary>
    /// Negative when the eye is inside the light's range. A light 10 away with range 8 scores 2 and
    /// ranks before one 5 away with range 1, which scores 4.
    /// </summary>
    private static float Reach(Light light, Vector3 eye) => Vector3.Distance(light.Transform.Position, eye) - light.Range;

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
