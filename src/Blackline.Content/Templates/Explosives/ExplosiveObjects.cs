using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Explosives;

/// <summary>
/// The explosives a level places: land mines that beep and blink and go off underfoot, red barrels with a hazard
/// band and a blinking lamp that blow up when shot, the stakes and scorch marks of a timed blast area, and the
/// charge the boss's drone carries.
/// </summary>
public static class ExplosiveObjects
{
    public const float MineRadius = 4f;
    public const float BarrelRadius = 5f;
    public const float BarrelPower = 320f;

    /// <summary>How close the view must come before a mine is heard; a barrel beeps only at arm's length.</summary>
    public const float MineBeepRange = 8f;

    public const float BarrelBeepRange = 4f;

    /// <summary>Width of the ground left out round a mine, before the walkers' own radius is added.</summary>
    public const float MineKeepOff = 1f;

    private static readonly Material MineCase = new(new Color(0.27f, 0.3f, 0.2f)) { Name = "Mine case" };
    private static readonly Material MineCap = new(new Color(0.55f, 0.55f, 0.5f)) { Name = "Mine cap" };
    private static readonly Material BarrelPaint = new(new Color(0.72f, 0.14f, 0.1f)) { Name = "Explosive barrel" };
    private static readonly Material Hazard = new(new Color(0.95f, 0.78f, 0.1f)) { Name = "Hazard band", Texture = TextureKind.Stripes, SecondColor = new Color(0.08f, 0.08f, 0.08f), TextureScale = 6f };
    private static readonly Material Rim = new(new Color(0.24f, 0.25f, 0.27f)) { Name = "Barrel rim" };
    private static readonly Material Stake = new(new Color(0.85f, 0.82f, 0.7f)) { Name = "Warning stake" };
    private static readonly Material Scorch = new(new Color(0.06f, 0.05f, 0.05f, 0.75f)) { Name = "Scorch", Transparent = true };
    private static readonly Color WarningRed = new(1f, 0.12f, 0.06f);
    private static readonly Color WarningAmber = new(1f, 0.6f, 0.1f);

    /// <summary>A pressure mine lying on the ground at <paramref name="at"/>: stepped on it goes off; two of the player's bullets set it off.</summary>
    public static GameObject Mine(Transform parent, Vector3 at, GameObject blast)
    {
        var mine = parent.GameObject.CreateChild("Land mine");
        mine.Transform.Position = at;
        mine.Tag = Tags.LandMine;
        Part(mine, Primitives.Cylinder, new Vector3(0f, 0.035f, 0f), new Vector3(0.36f, 0.035f, 0.36f), MineCase);
        Part(mine, Primitives.Cylinder, new Vector3(0f, 0.075f, 0f), new Vector3(0.14f, 0.012f, 0.14f), MineCap);
        // Bullets are caught a little beyond the case, so a mine shot at from a few steps is hit as often as missed.
        var body = mine.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 0.22f, 0.6f);
        body.Center = new Vector3(0f, 0.11f, 0f);
        var plate = mine.AddComponent<SphereCollider>();
        plate.IsTrigger = true;
        plate.Radius = 0.45f;
        plate.Center = new Vector3(0f, 0.3f, 0f);
        // Only the player's step sets a mine off, so the walkable ground leaves the mine out: soldiers (and the bot)
        // walk round it rather than over it.
        var keepOff = mine.AddComponent<NavCarve>();
        keepOff.Size = new Vector3(MineKeepOff, 1.2f, MineKeepOff);
        keepOff.Center = new Vector3(0f, 0.2f, 0f);
        var handler = mine.AddComponent<LandMineHandler>();
        handler.onCollisionExplosion = blast;
        handler.landMineDestroyedExplosion = blast;
        mine.AddComponent<MineWear>();
        Beacon(mine, new Vector3(0.1f, 0.1f, 0f), 0.12f, WarningRed, 1.1f, MineBeepRange);
        return mine;
    }

    /// <summary>A red barrel with a hazard band, standing at <paramref name="at"/>: shots set it off, touching it does not.</summary>
    public static GameObject Barrel(Transform parent, Vector3 at, GameObject blast)
    {
        var barrel = parent.GameObject.CreateChild("Explosive barrel");
        barrel.Transform.Position = at;
        barrel.Tag = Tags.LandMine;
        Part(barrel, Primitives.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.45f, 0.6f), BarrelPaint);
        Part(barrel, Primitives.Cylinder, new Vector3(0f, 0.52f, 0f), new Vector3(0.615f, 0.09f, 0.615f), Hazard);
        Part(barrel, Primitives.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.63f, 0.025f, 0.63f), Rim);
        Part(barrel, Primitives.Cylinder, new Vector3(0f, 0.89f, 0f), new Vector3(0.62f, 0.015f, 0.62f), Rim);
        var body = barrel.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 0.9f, 0.6f);
        body.Center = new Vector3(0f, 0.45f, 0f);
        var handler = barrel.AddComponent<LandMineHandler>();
        handler.isDroneFireSFX = true;
        handler.landMineDestroyedExplosion = blast;
        barrel.AddComponent<MineWear>();
        Beacon(barrel, new Vector3(0f, 0.96f, 0f), 0.16f, WarningAmber, 1.6f, BarrelBeepRange);
        return barrel;
    }

    /// <summary>
    /// A timed blast area around <paramref name="at"/>: blasts go off at its points, each marked by a scorch on the
    /// ground and a stake with a blinking lamp.
    /// </summary>
    public static GameObject TimedBlastArea(Transform parent, Vector3 at, GameObject blast, float spread = 3.5f, int points = 5)
    {
        var area = parent.GameObject.CreateChild("Timed blasts");
        area.Transform.Position = at;
        var places = new Transform?[points];
        for (var i = 0; i < points; i++)
        {
            // The centre and a ring around it.
            var angle = (i - 1) * MathF.Tau / (points - 1);
            var offset = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle) * spread, 0f, MathF.Sin(angle) * spread);
            var point = area.CreateChild($"Blast point {i + 1}");
            point.Transform.LocalPosition = offset;
            Part(point, Primitives.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.8f, 0.005f, 1.8f), Scorch);
            var stake = point.CreateChild("Stake");
            stake.Transform.LocalPosition = new Vector3(0.95f, 0f, 0f);
            Part(stake, Primitives.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.05f, 0.45f, 0.05f), Stake);
            Beacon(stake, new Vector3(0f, 0.95f, 0f), 0.14f, WarningRed, 0.8f, 0f);
            places[i] = point.Transform;
        }

        var timer = area.AddComponent<TimerBombInstantiatorScript>();
        timer.explosionPrefab = blast;
        timer.explosionPoints = places;
        return area;
    }

    /// <summary>The charge the boss's drone carries over its head; the boss's fall sets it off.</summary>
    public static GameObject DroneCharge(GameObject boss, GameObject blast)
    {
        var drone = boss.CreateChild("Drone");
        drone.Transform.LocalPosition = new Vector3(0.6f, 2.7f, -0.4f);
        Part(drone, Primitives.Cube, Vector3.Zero, new Vector3(0.45f, 0.12f, 0.45f), Rim);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3((i % 2 == 0 ? -1f : 1f) * 0.28f, 0.07f, (i < 2 ? -1f : 1f) * 0.28f);
            Part(drone, Primitives.Cylinder, corner, new Vector3(0.22f, 0.01f, 0.22f), MineCap);
        }

        var handler = drone.AddComponent<LandMineHandler>();
        handler.isDroneFireSFX = true;
        handler.landMineDestroyedExplosion = blast;
        Beacon(drone, new Vector3(0f, -0.1f, 0.2f), 0.14f, WarningRed, 0.7f, 0f);
        return drone;
    }

    private static void Part(GameObject owner, Mesh mesh, Vector3 centre, Vector3 size, Material material)
    {
        var part = owner.CreateChild(material.Name);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = material;
    }

    private static void Beacon(GameObject owner, Vector3 at, float size, Color color, float period, float beepRange)
    {
        var lamp = owner.CreateChild("Warning lamp");
        lamp.Transform.LocalPosition = at;
        var glow = lamp.AddComponent<Billboard>();
        glow.Size = new Vector2(size, size);
        glow.Color = color;
        glow.Additive = true;
        lamp.SetActive(false);
        var beacon = owner.AddComponent<WarningBeacon>();
        beacon.lamp = lamp;
        beacon.period = period;
        beacon.beepRange = beepRange;
        if (beepRange > 0f)
        {
            var source = owner.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 1f;
            source.MinDistance = 2f;
            beacon.beep = GameSounds.Get("warning_beep");
        }
    }
}
