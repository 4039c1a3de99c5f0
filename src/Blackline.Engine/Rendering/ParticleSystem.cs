using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// Bursts of short-lived points emitted along the object's forward axis, simulated on game time in the engine
/// so they stop with the time scale and behave the same headless. Drawn as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Component
{
    [NonSerialized]
    private RenderSystem? _system;

    [NonSerialized]
    private Particle[] _particles = [];

    [NonSerialized]
    private int _count;

    [NonSerialized]
    private float _emitCarry;

    public float StartSpeed { get; set; } = 5f;

    /// <summary>Up to this fraction of <see cref="StartSpeed"/> is taken off at random per particle.</summary>
    public float SpeedVariation { get; set; } = 0.3f;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 sprays all round.</summary>
    public float SpreadAngle { get; set; } = 25f;

    public float Lifetime { get; set; } = 1f;
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiplier of the world's downward pull of 9.81 m/s².</summary>
    public float GravityModifier { get; set; }

    /// <summary>Slows particles by this fraction of their speed per second (air drag).</summary>
    public float Damping { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles per second while enabled; 0 emits only on <see cref="Emit"/>.</summary>
    public float EmissionRate { get; set; }

    public BillboardShape Shape { get; set; } = BillboardShape.Disc;
    public bool Additive { get; set; }

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public bool HasParticles => _count > 0;

    /// <summary>Size at a point of life (0..1).</summary>
    public float SizeAt(float life) => StartSize + ((EndSize - StartSize) * life);

    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    /// <summary>
    /// Emits <paramref name="count"/> particles, scaled by the quality level's particle multiplier;
    /// past <see cref="MaxParticles"/> the oldest make room.
    /// </summary>
    public void Emit(int count)
    {
        var system = _system ?? World.GetSystem<RenderSystem>();
        var scaled = count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * system.Settings.Quality.ParticleMultiplier));
        EmitExactly(scaled);
    }

    public void Clear() => _count = 0;

    internal void Simulate(float dt)
    {
        if (EmissionRate > 0f && dt > 0f)
        {
            _emitCarry += EmissionRate * dt * _system!.Settings.Quality.ParticleMultiplier;
            var whole = (int)_emitCarry;
            _emitCarry -= whole;
            EmitExactly(whole);
        }

        var pull = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        var keep = Math.Clamp(1f - (Damping * dt), 0f, 1f);
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var p = _particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            _particles[write++] = p;
        }

        _count = write;
    }

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        _system.Particles.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Particles.Remove(this);
        _count = 0;
    }

    // A system takes its full room when it wakes, or when a copy is made for later, so none of its bursts grows
    // the array in play: the cap is set per effect to what it shows at once.
    protected override void Awake() => MakeRoom();

    protected internal override void PrepareDormant()
    {
        MakeRoom();
        _system = World.GetSystem<RenderSystem>();
    }

    private void MakeRoom()
    {
        if (_particles.Length < MaxParticles)
        {
            Array.Resize(ref _particles, MaxParticles);
        }
    }

    private void EmitExactly(int count)
    {
        if (count <= 0 || MaxParticles <= 0)
        {
            return;
        }

        count = Math.Min(count, MaxParticles);

        // Only a cap raised after waking finds the array short.
        MakeRoom();

        var overflow = _count + count - MaxParticles;
        if (overflow > 0)
        {
            // Oldest first: particles are kept in birth order, so drop from the front.
            Array.Copy(_particles, overflow, _particles, 0, _count - overflow);
            _count -= overflow;
        }

        var random = World.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            // Uniform direction inside the cone around +Z: cos(theta) uniform in [cosSpread, 1].
            var z = 1f - (random.Value() * (1f - cosSpread));
            var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            var phi = random.Value() * 2f * MathF.PI;
            var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
            var speed = StartSpeed * (1f - (SpeedVariation * random.Value()));
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(local, rotation) * speed,
                Lifetime = Lifetime * (0.8f + (0.2f * random.Value())),
            };
        }
    }
}
