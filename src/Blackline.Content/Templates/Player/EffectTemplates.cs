using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Mission;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>The short-lived objects the player's guns and death leave behind.</summary>
public static class EffectTemplates
{
    private static readonly Material ShellMaterial = new(new Color(0.85f, 0.66f, 0.25f)) { Name = "Brass" };

    /// <summary>A bullet trace: a thin bright line that lasts a few frames.</summary>
    public static GameObject Trace()
    {
        var trace = Template.Create("Bullet trace");
        var line = trace.AddComponent<LineRenderer>();
        line.Width = 0.015f;
        line.Color = new Color(1f, 0.9f, 0.55f, 0.8f);
        line.Additive = true;
        trace.AddComponent<TimedEffect>().lifetime = 0.05f;
        return trace;
    }

    /// <summary>An impact in <paramref name="color"/>: a burst of particles, a mark that fades, and the surface's sound.</summary>
    public static GameObject Impact(string name, Color color, int burst, string? sound) => Impact(new ImpactLook(name, color, burst, sound));

    /// <summary>
    /// An impact as <paramref name="look"/> says. The effect is placed with its up axis on the surface's normal; the
    /// burst leaves about that normal.
    /// </summary>
    public static GameObject Impact(ImpactLook look)
    {
        var impact = Template.Create(look.Name);
        var burst = impact.CreateChild("Burst");
        burst.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.StartColor = look.Color;
        particles.EndColor = look.Color.WithAlpha(0);
        particles.StartSpeed = look.Speed;
        particles.Lifetime = look.Lifetime;
        particles.StartSize = look.StartSize;
        particles.EndSize = look.EndSize;
        particles.GravityModifier = look.Gravity;
        particles.Damping = look.Damping;
        particles.SpreadAngle = look.Spread;
        particles.Shape = look.Shape;
        particles.Additive = look.Additive;
        particles.MaxParticles = look.Burst;
        if (look.Mark)
        {
            var mark = impact.CreateChild("Mark");
            mark.Transform.LocalPosition = new Vector3(0, 0.005f, 0);
            mark.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            var billboard = mark.AddComponent<Billboard>();
            billboard.Size = new Vector2(0.08f, 0.08f);
            billboard.Color = look.Color * 0.5f;
        }

        var effect = impact.AddComponent<TimedEffect>();
        effect.lifetime = 3;
        effect.burst = look.Burst;
        if (look.Sound is not null)
        {
            var source = impact.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 1;
            effect.sound = GameSounds.Get(look.Sound);
            effect.volume = 0.6f;
        }

        return impact;
    }

    /// <summary>Seconds a hit on a body shows, its blood mark included.</summary>
    public const float FleshHitLifetime = 3f;

    /// <summary>
    /// A hit on a body: the blood burst and mark of an impact, with the hit's own sound, taken back to the pool
    /// after <see cref="FleshHitLifetime"/>.
    /// </summary>
    public static GameObject FleshHit(ImpactLook look)
    {
        var impact = Impact(look);

        // Both clocks end together: whichever runs first hands the copy back, and handing back a kept copy does nothing.
        impact.GetComponent<TimedEffect>()!.lifetime = FleshHitLifetime;
        var source = impact.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1;
        var hit = impact.AddComponent<HitEffect>();
        hit.m_HitSounds = [GameSounds.Get("impact_flesh")];
        hit.m_HitEffectLifeTime = FleshHitLifetime;
        hit.volume = 0.6f;
        return impact;
    }

    /// <summary>A spent brass shell thrown out of the gun; it falls, bounces and disappears.</summary>
    public static GameObject Shell()
    {
        var shell = Template.Create("Shell");
        shell.Layer = PlayerLayers.Debris;
        shell.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.03f);
        shell.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        shell.AddComponent<MeshRenderer>().Material = ShellMaterial;
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 0.01f;
        shell.AddComponent<BoxCollider>();
        shell.AddComponent<TimedEffect>().lifetime = 1.2f;
        return shell;
    }

    /// <summary>
    /// The body left where the player died: a camera that sinks to the floor and tips over, and the component that
    /// opens the mission failed screen. The team-match body also carries the tag the team match looks for.
    /// </summary>
    public static GameObject DeadPlayer(bool teamMatch, float eyeHeight)
    {
        var dead = Template.Create(teamMatch ? "Dead player (team match)" : "Dead player");
        if (teamMatch)
        {
            dead.Tag = Tags.DeadPlayer;
        }

        dead.AddComponent<PlayerDyingHandlerScript>();
        var eye = dead.CreateChild("Death camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0, eyeHeight, 0);
        eye.AddComponent<Camera>().FieldOfView = 65;
        eye.AddComponent<AudioListener>();
        var fall = new AnimationClip("fall", 1.1f)
        {
            Pose = t =>
            {
                var k = 1 - ((1 - t) * (1 - t));
                return PoseOffset.FromEuler(new Vector3(0, -(eyeHeight - 0.3f) * k, 0), new Vector3(-25 * k, 0, 70 * k));
            },
        };
        fall.WrapMode = WrapMode.ClampForever;
        var animation = eye.AddComponent<Animation>();
        animation.Clip = fall;
        return dead;
    }
}
