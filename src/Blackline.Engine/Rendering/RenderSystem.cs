namespace Blackline.Engine.Rendering;

/// <summary>
/// The world's registry of what can be drawn: components register while enabled, so a renderer reads these
/// lists instead of searching the scenes. Also steps particles on game time after the late updates.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<MeshRenderer> _dynamic = [];
    private readonly List<MeshRenderer> _static = [];

    public RenderSettings Settings { get; set; } = new();

    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<LineRenderer> Lines { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];
    public List<Billboard> Billboards { get; } = [];

    /// <summary>Renderers that may move, drawn (instanced) from their transforms each frame.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>Level geometry; see <see cref="StaticVersion"/>.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    /// <summary>Changes whenever the set of static renderers changes, so merged batches know to rebuild.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Cameras in drawing order: ascending depth, ties in registration order.</summary>
    public IEnumerable<Camera> CamerasByDepth => Cameras.OrderBy(c => c.Depth);

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag) && c.TargetTexture is null)
                {
                    return c;
                }

                if (c.TargetTexture is null && (best is null || c.Depth < best.Depth))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    public override int Order => 100;

    // A renderer may switch between static and dynamic, so either list has room for all of them.
    public override void PlanCapacity(CapacityPlan plan)
    {
        var renderers = plan.Count<MeshRenderer>();
        _dynamic.EnsureCapacity(renderers);
        _static.EnsureCapacity(renderers);
        Cameras.EnsureCapacity(plan.Count<Camera>());
        Lights.EnsureCapacity(plan.Count<Light>());
        Lines.EnsureCapacity(plan.Count<LineRenderer>());
        Particles.EnsureCapacity(plan.Count<ParticleSystem>());
        Billboards.EnsureCapacity(plan.Count<Billboard>());
    }

    public override void AfterLateUpdate()
    {
        var dt = World.Time.DeltaTime;
        foreach (var p in Particles)
        {
            p.Simulate(dt);
        }
    }

    internal void Register(MeshRenderer renderer)
    {
        if (renderer.Static)
        {
            _static.Add(renderer);
            StaticVersion++;
        }
        else
        {
            _dynamic.Add(renderer);
        }
    }

    internal void Unregister(MeshRenderer renderer)
    {
        if (_static.Remove(renderer))
        {
            StaticVersion++;
        }
        else
        {
            _dynamic.Remove(renderer);
        }
    }

    /// <summary>A registered renderer switched between static and dynamic.</summary>
    internal void MarkStaticChanged()
    {
        foreach (var r in _static.Where(r => !r.Static).ToList())
        {
            _static.Remove(r);
            _dynamic.Add(r);
            StaticVersion++;
        }

        foreach (var r in _dynamic.Where(r => r.Static).ToList())
        {
            _dynamic.Remove(r);
            _static.Add(r);
            StaticVersion++;
        }
    }
}
