using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Explosives;
using Blackline.Content.Tables.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// Soldier templates: the mission manager's enemy slots (0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle), the
/// mini-boss, the boss, and the player's companion. Each is a jointed low-poly body with team colours, hit volumes,
/// a gun with flash, trace and sound, the soldier's mind on the navigation ground, and a health bar over its head.
/// </summary>
public static class SoldierTemplates
{
    public const int EnemyTeam = 1;

    private static readonly Color FlashColor = new(1f, 0.78f, 0.35f);
    private static readonly Color TraceColor = new(1f, 0.9f, 0.6f, 0.8f);
    private static readonly Material GunMaterial = new(Color.White) { Name = "Soldier gun" };

    /// <summary>The five ordinary enemy templates in slot order, bursting <paramref name="coinBurst"/> when killed.</summary>
    public static GameObject[] Enemies(GameObject? coinBurst = null)
    {
        var templates = new GameObject[SoldierKind.EnemySlots.Length];
        for (var i = 0; i < templates.Length; i++)
        {
            templates[i] = Build(SoldierKind.EnemySlots[i], EnemyTeam, wrapper => wrapper.coinExplosion = coinBurst);
        }

        return templates;
    }

    /// <summary>The mini-boss keeps its own, larger health instead of the mission's rule.</summary>
    public static GameObject MiniBoss(GameObject? coinBurst = null) => Build(SoldierKind.MiniBoss, EnemyTeam, wrapper =>
    {
        wrapper.isSolo = false;
        wrapper.coinExplosion = coinBurst;
    });

    public static GameObject Boss(GameObject? coinBurst = null) => Build(SoldierKind.Boss, EnemyTeam, wrapper =>
    {
        wrapper.isSolo = false;
        wrapper.isBoss = true;
        wrapper.coinExplosion = coinBurst;
        wrapper.bossDrone = ExplosiveObjects.DroneCharge(wrapper.GameObject, WorldBlasts.Make("Drone blast", ExplosiveObjects.MineRadius, 150f, 200f));
    });

    /// <summary>The player's companion in a mission: team 0, hit volumes on the companion layer, no kill when it falls.</summary>
    public static GameObject Companion() => Build(SoldierKind.Companion, SoldierSystem.PlayerTeam, wrapper =>
    {
        wrapper.isSolo = false;
        wrapper.isFCompanion = true;
    });

    /// <summary>
    /// A template of <paramref name="kind"/> fighting for <paramref name="teamID"/>; its wrapper is a mission enemy's
    /// (health by mission) unless <paramref name="wrap"/> says otherwise.
    /// </summary>
    public static GameObject Build(SoldierKind kind, int teamID, Action<AIWrapperScript>? wrap = null)
    {
        var root = Template.Create(kind.Name);
        root.Transform.LocalScale = new Vector3(kind.Scale);
        var hitLayer = teamID == SoldierSystem.PlayerTeam ? SoldierHitBox.CompanionLayer : SoldierHitBox.EnemyLayer;

        // The health comes first so that it scales its own value before anything else sets one.
        var health = root.AddComponent<SoldierHealth>();
        health.health = kind.Health;
        health.isCompanion = teamID == SoldierSystem.PlayerTeam;
        var tuning = SoldierTuningFile.Current;
        health.difficulty = tuning.Difficulty;
        var ai = root.AddComponent<SoldierAI>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        agent.Radius = 0.4f * kind.Scale;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.2f;
        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 4f;

        var rig = new SoldierRig(root, kind with { Palette = SoldierSides.Dress(kind.Palette, teamID) }, hitLayer);
        var gun = Arm(rig, SoldierGunStats.For(kind.Gun), voice);

        ai.teamID = teamID;
        ai.runSpeed = kind.RunSpeed;
        ai.difficulty = tuning.Difficulty;
        ai.tactics = tuning.Tactics;
        ai.eyes = rig.Eyes;
        ai.eyeHeight = 1.75f * kind.Scale;
        ai.gun = gun;
        ai.pose = rig.Pose;
        ai.agent = agent;
        ai.health = health;

        var bar = SoldierHealthBar.Build(root, kind.Name);
        var wrapper = root.AddComponent<AIWrapperScript>();
        wrapper.isSolo = true;
        wrapper.HBCanvas = bar;
        wrapper.hBar = bar.Transform.Find(SoldierHealthBar.FillName)?.GameObject.GetComponent<Image>();

        // While the wrapper shows the bar, it reads the soldier's health and is turned to the player.
        var barControl = root.AddComponent<HeathBarControler>();
        barControl.healthCanvas = bar;
        barControl.healthBar = wrapper.hBar;
        wrapper.Enemy = rig.Body;
        wrapper.enemyWeapon = rig.Gun;
        var coins = root.CreateChild("Coin point");
        coins.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        wrapper.coinSpawnPoint = coins.Transform;
        wrapper.smokeHolder = [SmokeMarker(root)];
        wrap?.Invoke(wrapper);
        return root;
    }

    /// <summary>A column of smoke over the soldier, lit when it is the mission's last enemy.</summary>
    private static GameObject SmokeMarker(GameObject root)
    {
        var marker = root.CreateChild("Smoke");
        marker.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // Emitting up, not along the soldier's facing: a column a player finds from across the level.
        marker.Transform.LocalRotation = EulerMath.FromEuler(-90f, 0f, 0f);
        var smoke = marker.AddComponent<ParticleSystem>();
        smoke.EmissionRate = 12f;
        smoke.StartSpeed = 1.6f;
        smoke.SpreadAngle = 12f;
        smoke.Lifetime = 2.5f;
        smoke.StartSize = 0.35f;
        smoke.EndSize = 1.1f;
        smoke.StartColor = new Color(0.9f, 0.35f, 0.2f, 0.7f);
        smoke.EndColor = new Color(0.4f, 0.4f, 0.4f, 0f);
        smoke.Damping = 0.4f;
        smoke.MaxParticles = 40;
        marker.SetActive(false);
        return marker;
    }

    private static SoldierGun Arm(SoldierRig rig, SoldierGunStats stats, AudioSource voice)
    {
        var holder = rig.Gun;
        holder.GetComponent<MeshRenderer>()!.Material = GunMaterial;
        SoldierFades.All.Add(GunMaterial);
        // A held gun is no obstacle for shots or sight; dropped, it falls as a body of its own.
        holder.Layer = Physics.IgnoreRaycastLayerIndex;
        var body = holder.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 3f;
        var shape = holder.AddComponent<BoxCollider>();
        shape.Center = new Vector3(0f, 0.02f, rig.Muzzle.LocalPosition.Z * 0.4f);
        shape.Size = new Vector3(0.08f, 0.14f, rig.Muzzle.LocalPosition.Z * 1.1f);

        var flash = rig.Muzzle.GameObject.CreateChild("Muzzle flash");
        var billboard = flash.AddComponent<Billboard>();
        billboard.Shape = BillboardShape.Flash;
        billboard.Additive = true;
        billboard.Color = FlashColor;
        billboard.Size = new Vector2(stats.Kind == SoldierGunKind.Pistol ? 0.25f : 0.45f);
        flash.SetActive(false);

        var traceObject = holder.CreateChild("Trace");
        var trace = traceObject.AddComponent<LineRenderer>();
        trace.Width = 0.025f;
        trace.Color = TraceColor;
        trace.Additive = true;
        trace.Enabled = false;

        var gun = holder.AddComponent<SoldierGun>();
        gun.damage = stats.Damage;
        gun.fireRate = stats.FireRate;
        gun.burstCount = stats.BurstCount;
        gun.burstPause = stats.BurstPause;
        gun.spread = stats.Spread;
        gun.range = stats.Range;
        gun.pellets = stats.Pellets;
        gun.clipSize = stats.ClipSize;
        gun.reloadTime = stats.ReloadTime;
        gun.muzzle = rig.Muzzle;
        gun.muzzleFlash = flash;
        gun.trace = trace;
        gun.audioSource = voice;
        gun.fireSound = GameSounds.Get(stats.Sound);
        gun.reloadSound = GameSounds.Get("reload");
        return gun;
    }
}
