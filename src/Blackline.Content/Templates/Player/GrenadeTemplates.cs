using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>The player's hand grenade, the launcher's rocket, and the blasts they end in.</summary>
public static class GrenadeTemplates
{
    /// <summary>A rocket in flight: its warhead, a flame at its tail and a trail of smoke; it ends in <paramref name="blast"/>.</summary>
    public static GameObject Rocket(GameObject blast, float range)
    {
        var rocket = Template.Create("Rocket");
        rocket.Layer = PlayerLayers.Debris;
        // The warhead is drawn where it sits in the launcher; its child puts it back on the rocket's own centre.
        var launcher = GunModels.Carried(GunLook.Launcher);
        var warhead = rocket.CreateChild("Warhead");
        warhead.Transform.LocalPosition = -launcher.Muzzle;
        foreach (var mesh in launcher.ActionParts.Values)
        {
            var part = warhead.CreateChild("Part");
            part.AddComponent<MeshFilter>().Mesh = mesh;
            part.AddComponent<MeshRenderer>().Material = new Material(Color.White) { Name = "Rocket" };
        }

        var flame = rocket.CreateChild("Flame").AddComponent<Billboard>();
        flame.Transform.LocalPosition = new Vector3(0, 0, -0.2f);
        flame.Size = new Vector2(0.25f, 0.25f);
        flame.Color = new Color(1f, 0.7f, 0.3f);
        flame.Additive = true;
        flame.Shape = BillboardShape.Flash;
        var flight = rocket.AddComponent<Rocket>();
        flight.blast = blast;
        flight.range = range;
        flight.mask = PlayerLayers.ShotMask;
        return rocket;
    }

    /// <summary>How long a blast's fire, smoke and sound last before the object goes back to its pool.</summary>
    public const float BlastTime = 2.5f;

    /// <summary>A frag grenade: a heavy little ball that bounces and rolls, and blasts when its fuse has burnt.</summary>
    public static GameObject Grenade(GameObject blast)
    {
        var grenade = Template.Create("Grenade");
        grenade.Layer = PlayerLayers.Debris;
        grenade.AddComponent<MeshFilter>().Mesh = GunModels.Carried(GunLook.Grenade).Merge("Grenade");
        grenade.AddComponent<MeshRenderer>().Material = new Material(Color.White) { Name = "Grenade" };
        var body = grenade.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        grenade.AddComponent<SphereCollider>().Radius = 0.05f;
        var source = grenade.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1;
        var fuse = grenade.AddComponent<GrenadeFuse>();
        fuse.blast = blast;
        fuse.bounceSound = GameSounds.Get("grenade_bounce");
        return grenade;
    }

    /// <summary>A remote charge set down on the ground: it slides a little and lies there with its light on until set off.</summary>
    public static GameObject Charge()
    {
        var charge = Template.Create("Remote charge");
        charge.Layer = PlayerLayers.Debris;
        charge.AddComponent<MeshFilter>().Mesh = GunModels.Carried(GunLook.Charge).Merge("Remote charge");
        charge.AddComponent<MeshRenderer>().Material = new Material(Color.White) { Name = "Remote charge" };
        var body = charge.AddComponent<Rigidbody>();
        body.Mass = 1f;
        charge.AddComponent<BoxCollider>().Size = new Vector3(0.06f, 0.05f, 0.11f);
        var light = charge.CreateChild("Light");
        light.Transform.LocalPosition = new Vector3(0.008f, 0.06f, 0.035f);
        var glow = light.AddComponent<Billboard>();
        glow.Size = new Vector2(0.05f, 0.05f);
        glow.Color = new Color(1f, 0.15f, 0.1f);
        glow.Additive = true;
        return charge;
    }

    private const int DebrisPieces = 8;

    private static readonly Material Charred = new(new Color(0.13f, 0.12f, 0.11f)) { Name = "Charred debris" };
    private static readonly Material Glowing = new(new Color(0.35f, 0.16f, 0.08f)) { Name = "Glowing debris", Emission = new Color(0.9f, 0.35f, 0.1f) };

    /// <summary>
    /// A blast: a flash that lights the place round it, a swelling ball of fire, a cloud of smoke, a spray of
    /// <paramref name="debris"/>, a shake of the view when it goes off near the player, one of two explosion sounds,
    /// a push on the bodies around and damage to the enemies within its radius, credited to
    /// <paramref name="shooterId"/> of the player's side.
    /// </summary>
    public static GameObject Blast(int shooterId, string name = "Grenade blast", float radius = 5, float damage = 150, float power = 200, Material? debris = null)
    {
        var blast = Template.Create(name);
        var fire = blast.AddComponent<ParticleSystem>();
        fire.StartColor = new Color(1f, 0.75f, 0.3f);
        fire.EndColor = new Color(0.35f, 0.12f, 0.05f, 0f);
        fire.StartSpeed = 6f;
        fire.Lifetime = 0.6f;
        fire.StartSize = 0.6f;
        fire.EndSize = 1.6f;
        fire.SpreadAngle = 180;
        fire.MaxParticles = 40;
        var smokeObject = blast.CreateChild("Smoke");
        var smoke = smokeObject.AddComponent<ParticleSystem>();
        smoke.StartColor = new Color(0.3f, 0.28f, 0.26f, 0.8f);
        smoke.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        smoke.StartSpeed = 2f;
        smoke.Lifetime = 2f;
        smoke.StartSize = 1f;
        smoke.EndSize = 3f;
        smoke.GravityModifier = -0.1f;
        smoke.SpreadAngle = 180;
        smoke.MaxParticles = 24;
        var flashObject = blast.CreateChild("Flash");
        var flash = flashObject.AddComponent<Billboard>();
        flash.Size = new Vector2(3f, 3f);
        flash.Color = new Color(1f, 0.85f, 0.5f);
        flash.Additive = true;
        flash.Shape = BillboardShape.Flash;
        var glare = flashObject.AddComponent<Light>();
        glare.Type = LightType.Point;
        glare.Color = new Color(1f, 0.7f, 0.35f);
        glare.Intensity = 2.5f;
        glare.Range = radius * 2f;
        var source = blast.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0.6f;
        var effect = blast.AddComponent<TimedEffect>();
        effect.lifetime = BlastTime;
        effect.burst = fire.MaxParticles;
        var force = blast.AddComponent<explosionForce>();
        force.explodeSounds = [GameSounds.Get("explosion_large"), GameSounds.Get("explosion_small")];
        force.shooterId = shooterId;
        force.radius = radius;
        force.damage = damage;
        force.power = power;
        force.shooterTeam = Teams.Player;
        var puff = blast.AddComponent<BlastPuff>();
        puff.smoke = smoke;
        puff.smokeBurst = smoke.MaxParticles;
        puff.flash = flashObject;
        var ball = FireBallPart(blast, radius);
        var spray = Debris(blast, debris ?? Charred);
        blast.AddComponent<ObjToExplodeScript>().objToEnableOnStart = [ball, spray];
        blast.AddComponent<BlastShake>().reach = radius * 2.5f;
        return blast;
    }

    private static GameObject FireBallPart(GameObject blast, float radius)
    {
        var part = blast.CreateChild("Fire ball");
        part.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // Its light is added to what is behind it, so it glows through the smoke rising round it.
        var billboard = part.AddComponent<Billboard>();
        billboard.Additive = true;
        var ball = part.AddComponent<FireBall>();
        ball.startSize = radius * 0.3f;
        ball.endSize = radius * 1.1f;
        part.SetActive(false);
        return part;
    }

    private static GameObject Debris(GameObject blast, Material paint)
    {
        var spray = blast.CreateChild("Debris");
        for (var i = 0; i < DebrisPieces; i++)
        {
            var piece = spray.CreateChild("Piece");
            piece.Layer = Layers.Debris;

            // Pieces of every size, so the spray does not read as one shape copied.
            var size = new Vector3(0.1f + (0.03f * (i % 4)), 0.05f + (0.02f * (i % 3)), 0.16f + (0.04f * (i % 2)));
            var angle = i * MathF.Tau / DebrisPieces;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, 0.4f, MathF.Sin(angle) * 0.3f);
            piece.Transform.LocalScale = size;
            piece.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
            piece.AddComponent<MeshRenderer>().Material = i % 3 == 0 ? Glowing : paint;
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = 0.5f;
            body.Drag = 0.2f;
            piece.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        spray.AddComponent<BlastDebris>();
        spray.SetActive(false);
        return spray;
    }
}
