/*
 * Gives a gun the clips, sounds and parts that its kind needs on top of the common build. Rig is
 * the way in: it goes by the shooter's runtime type and fills that type's fields, in place or
 * through a helper. It has to run after the common build, because the helpers work on the model,
 * muzzle, smoke and shell port handed over in VariantParts. Clips are made from pose functions
 * that treat t as running from 0 to 1, and Add registers them on the gun's Animation. Scope views,
 * spare muzzles and the shotgun's loading round start inactive.
 */
using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>The clips, sounds and parts each gun variant has beyond the common ones.</summary>
internal static class VariantRigging
{
    // The scope's reticle, in metres at half a metre before the weapon camera: about three pixels wide at 720 lines,
    // its posts ending a degree and a half short of the centre.
    private const float ReticleWidth = 0.0016f;
    private const float ReticleGap = 0.013f;

    /// <summary>
    /// One material shared by the loading shell, the belt and the chamber rounds; changing its
    /// colour at run time would recolour them all.
    /// </summary>
    private static readonly Material Brass = new(new Color(0.85f, 0.66f, 0.25f)) { Name = "Rounds" };

    /// <summary>
    /// The first matching case wins, so a type derived from another listed one must stand above its
    /// base. A shooter that matches no case is left as the common build made it.
    /// </summary>
    public static void Rig(genericShooter shooter, FirearmStats stats, VariantParts parts, GunRigLinks links)
    {
        // The common build must already have put an Animation on the gun; the ! only quiets the
        // compiler and checks nothing.
        var animation = parts.Gun.GetComponent<Animation>()!;
        switch (shooter)
        {
            case shotgun s:
                Shotgun(s, stats, parts, animation);
                break;
            case sniper s:
                Scope(s, parts, links);
                s.isEjectShell = stats.BoltClipLength > 0;
                // A bolt length of 0 means no bolt: isEjectShell is false and the clip stays null.
                // With a length of 0.8 the flag is true and a clip of that length is added.
                s.ejectshellAnim = s.isEjectShell ? Add(animation, FirearmBuilder.Clip($"{stats.Id}_bolt", stats.BoltClipLength, Bolt)) : null;
                break;
            case RPG s:
                s.rocket = parts.Moving;
                s.projectilePos = parts.Muzzle;
                // The weapon's damage goes into the blast and its range into the rocket. The blast
                // carries the firer's id, taken from the links.
                s.projectile = GrenadeTemplates.Rocket(GrenadeTemplates.Blast(links.FirerId, "Rocket blast", 6, stats.Damage, 450), stats.Range);
                break;
            case Thumper s:
                Thumper(s, stats, parts, animation);
                break;
            case akimboShooter s:
                Akimbo(s, stats, parts, animation);
                break;
            case machinegun s:
                Machinegun(s, stats, parts, animation);
                break;
            case revolver s:
                Revolver(s, stats, parts, animation);
                break;
            case minigun s:
                s.barrels = parts.Moving;
                // Z runs along the barrel in the gun models, so the barrels spin about their own
                // length.
                s.barrelrotatedirection = Vector3.UnitZ;
                s.servoAudioSource = FirearmBuilder.Source(parts.Gun);
                s.servosound = GameSounds.Get("minigun_servo");
                break;
        }
    }

    private static void Shotgun(shotgun s, FirearmStats stats, VariantParts parts, Animation animation)
    {
        // The tip is complete at t = 2/3, since 1.5 * 2/3 = 1, and the last third holds it. That
        // is the pose the loading clip starts from.
        s.toreloadAnim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_toreload", 0.35f, t => Tipped(MathF.Min(1, t * 1.5f))));
        // Starts and ends exactly at Tipped(1), with a 0.01 lift at the middle, so it can be
        // repeated once per shell without a jump and hands over cleanly to the closing clip.
        s.reloadonceAnim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reloadonce", stats.ReloadClipLength, t => Tipped(1) with { Position = Tipped(1).Position + new Vector3(0, 0.01f * MathF.Sin(t * MathF.PI), 0) }));
        s.reloadlastAnim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reloadlast", 0.4f, t => Tipped(1 - t)));
        s.pumpAnim = stats.PumpClipLength > 0 ? Add(animation, FirearmBuilder.Clip($"{stats.Id}_pump", stats.PumpClipLength, Bolt)) : null;
        s.pumpSound = GameSounds.Get("ready");
        s.reloadonceSound = GameSounds.Get("shell_in");
        s.reloadlastSound = GameSounds.Get("ready");
        s.handshell = Round(parts.Look, "Loading round", parts.ShellPort.LocalPosition + new Vector3(0.02f, -0.03f, 0), new Vector3(0.022f, 0.022f, 0.06f));
        // Hidden after it is built, as a round in the hand belongs only to loading.
        s.handshell.GameObject.SetActive(false);
    }

    // The reticle and the scope's rim, in front of the weapon camera; hidden until the view closes in.
    private static void Scope(sniper s, VariantParts parts, GunRigLinks links)
    {
        s.body = parts.Model.GameObject;
        // Hung on the weapon camera and not on the gun, so sway, bob and the gun's clips do not
        // move the reticle off the view's centre. The sizes below are for this distance of 0.5.
        var view = FirearmBuilder.Part(links.WeaponCamera.Transform, "Scope view", new Vector3(0, 0, 0.5f));
        var rim = view.GameObject.AddComponent<Billboard>();
        rim.Shape = BillboardShape.Ring;
        rim.Size = new Vector2(0.3f, 0.3f);
        rim.Color = new Color(0.02f, 0.02f, 0.02f);

        // Black all round the lens, out past the widest screen's edges.
        const float Surround = 0.28f;
        var dark = new Color(0.01f, 0.01f, 0.01f);
        var lens = FirearmBuilder.Part(view, "Scope surround", Vector3.Zero).GameObject.AddComponent<Billboard>();
        lens.Shape = BillboardShape.Aperture;
        lens.Size = new Vector2(Surround, Surround);
        lens.Color = dark;
        // The sides overlap the surround's solid part, so no seam shows between them.
        const float Beyond = (Surround * 0.45f) + 0.5f;
        foreach (var (name, at, size) in (ReadOnlySpan<(string, Vector3, Vector2)>)[
            ("Surround left", new Vector3(-Beyond, 0, 0), new Vector2(1, 3)),
            ("Surround right", new Vector3(Beyond, 0, 0), new Vector2(1, 3)),
            ("Surround top", new Vector3(0, Beyond, 0), new Vector2(3, 1)),
            ("Surround bottom", new Vector3(0, -Beyond, 0), new Vector2(3, 1))])
        {
            var side = FirearmBuilder.Part(view, name, at).GameObject.AddComponent<Billboard>();
            side.Shape = BillboardShape.Square;
            side.Size = size;
            side.Color = dark;
        }

        // Four posts point at the aim and stop short of it, so the target itself is never covered; a fine dot marks it.
        const float Reach = 0.2f;
        // The arm is 0.2 - 0.013 = 0.187 long and its middle lies at 0.013 + 0.0935 = 0.1065, so
        // each post runs from 0.013 to 0.2. The outer end passes the surround's half size of 0.14,
        // leaving no gap at the lens's edge.
        var arm = Reach - ReticleGap;
        var middle = ReticleGap + (arm / 2);
        foreach (var (name, at, size) in (ReadOnlySpan<(string, Vector3, Vector2)>)[
            ("Reticle left", new Vector3(-middle, 0, 0), new Vector2(arm, ReticleWidth)),
            ("Reticle right", new Vector3(middle, 0, 0), new Vector2(arm, ReticleWidth)),
            ("Reticle up", new Vector3(0, middle, 0), new Vector2(ReticleWidth, arm)),
            ("Reticle down", new Vector3(0, -middle, 0), new Vector2(ReticleWidth, arm)),
            ("Reticle dot", Vector3.Zero, new Vector2(ReticleWidth, ReticleWidth))])
        {
            var line = FirearmBuilder.Part(view, name, at).GameObject.AddComponent<Billboard>();
            line.Shape = BillboardShape.Square;
            line.Size = size;
            line.Color = new Color(0.02f, 0.02f, 0.02f);
        }

        // Switched off once the whole view is built; the sniper gets the parent object, so one
        // switch shows or hides all of it.
        view.GameObject.SetActive(false);
        s.scopeView = view.GameObject;
    }

    private static void Thumper(Thumper s, FirearmStats stats, VariantParts parts, Animation animation)
    {
        // Takes 0.6 of the normal reload: 2 seconds would become 1.2.
        s.reload2Anim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reload2", stats.ReloadClipLength * 0.6f, FirearmBuilder.Tilt(0.7f)));
        s.reload2Sound = GameSounds.Get("reload");
        var apart = new Vector3(0, 0.035f * GunModels.FirstPersonScale, 0);
        // Moves the common muzzle up by one offset while the second goes down by the same, so the
        // two end up 0.07 times the scale apart. The offset is on Y: despite their field names,
        // the muzzles lie one above the other.
        parts.Muzzle.LocalPosition = parts.Shape.Muzzle + apart;
        s.muzzleLeft = parts.Muzzle;
        s.muzzlesmokeleft = parts.Smoke;
        // The with expression makes a changed copy for this call only, so the shared shape keeps
        // its own muzzle point.
        s.muzzleRight = FirearmBuilder.Muzzle(parts.Look, parts.Shape with { Muzzle = parts.Shape.Muzzle - apart }, stats, out var smokeRight);
        s.muzzlesmokeright = smokeRight;
        s.muzzleRight.GameObject.SetActive(false);
    }

    private static void Akimbo(akimboShooter s, FirearmStats stats, VariantParts parts, Animation animation)
    {
        // The first pistol is the left hand's; the gun's own model is the right hand's.
        // The left pistol is one mesh: it never cycles apart from the pair's clips.
        var leftLook = FirearmBuilder.Part(parts.Model, "Left pistol", new Vector3(-FirearmBuilder.PairSpacing, 0, 0));
        leftLook.GameObject.AddComponent<MeshFilter>().Mesh = parts.Shape.Merge($"Gun {stats.Id} left");
        leftLook.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(GunSurface.Metal);
        s.muzzle1 = FirearmBuilder.Muzzle(leftLook, parts.Shape, stats, out var smoke1);
        s.muzzle1.GameObject.SetActive(false);
        s.muzzlesmoke1 = smoke1;
        s.shellPos1 = FirearmBuilder.Part(leftLook, "Shell port", parts.Shape.ShellPort);
        s.muzzle2 = parts.Muzzle;
        s.muzzlesmoke2 = parts.Smoke;
        s.shellPos2 = parts.ShellPort;
        // The first pistol reuses the source from the common build, which must be set by now; the
        // second gets one of its own, so the two shots do not share a source.
        s.fireAudioSource1 = s.fireAudioSource;
        s.fireAudioSource2 = FirearmBuilder.Source(parts.Gun);
        // The kick is strongest at t = 0 and fades evenly to rest at t = 1: halfway the gun is
        // 0.015 back and pitched by -2 degrees. The second clip mirrors the sideways shift and the
        // yaw.
        s.fireAnim1 = Add(animation, FirearmBuilder.Clip($"{stats.Id}_fire1", stats.FireClipLength, t => PoseOffset.FromEuler(new Vector3(-0.01f * (1 - t), 0, -0.03f * (1 - t)), new Vector3(-4 * (1 - t), 2 * (1 - t), 0))));
        s.fireAnim2 = Add(animation, FirearmBuilder.Clip($"{stats.Id}_fire2", stats.FireClipLength, t => PoseOffset.FromEuler(new Vector3(0.01f * (1 - t), 0, -0.03f * (1 - t)), new Vector3(-4 * (1 - t), -2 * (1 - t), 0))));
    }

    private static void Machinegun(machinegun s, FirearmStats stats, VariantParts parts, Animation animation)
    {
        s.reload2Anim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reload2", stats.Reload2ClipLength, FirearmBuilder.Tilt(0.7f)));
        s.reload2Sound = GameSounds.Get("reload");
        var scale = GunModels.FirstPersonScale;
        // The fields below take entries 0 to 7, so BeltRounds must be at least 8 or the indexing
        // throws; any beyond that would be built but not linked.
        var belt = new Transform[machinegun.BeltRounds];
        for (var i = 0; i < belt.Length; i++)
        {
            // The belt hangs down and a little back: before scaling, round 1 is at height 0.05 and
            // round 8 at 0.05 - 7 * 0.012 = -0.034. The order matters, because bullet1 to bullet8
            // take the rounds from the top down.
            var at = new Vector3(-0.034f, 0.05f - (i * 0.012f), 0.06f - (i * 0.004f)) * scale;
            belt[i] = Round(parts.Look, $"Belt round {i + 1}", at, new Vector3(0.05f, 0.011f, 0.011f) * scale);
        }

        (s.bullet1, s.bullet2, s.bullet3, s.bullet4, s.bullet5, s.bullet6, s.bullet7, s.bullet8) = (belt[0], belt[1], belt[2], belt[3], belt[4], belt[5], belt[6], belt[7]);
    }

    private static void Revolver(revolver s, FirearmStats stats, VariantParts parts, Animation animation)
    {
        // Fully swung at t = 0.625, since 1.6 * 0.625 = 1, then held, so that the chamber clips
        // start from the pose this one ends in.
        s.toreloadAnim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_toreload", 0.5f, t => Swung(MathF.Min(1, t * 1.6f))));
        s.reloadlastAnim = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reloadlast", 0.35f, t => Swung(1 - t)));
        var chambers = new AnimationClip[revolver.Chambers];
        for (var i = 0; i < chambers.Length; i++)
        {
            // Declared inside the loop so that each clip's pose captures its own value; the loop's
            // i is one variable shared by all the passes and would have its final value by the
            // time a pose runs.
            var turn = i * 60f;
            // The extra roll is zero at both ends, so the clips join at Swung(1) in any order. Its
            // peak grows with the chamber: none for the first, 60 * 0.02 = 1.2 degrees for the
            // second and 6 for the sixth. As the right-hand factor, it turns the gun about its own
            // axis before the swing.
            chambers[i] = Add(animation, FirearmBuilder.Clip($"{stats.Id}_reloadB{i + 1}", stats.ReloadClipLength, t => Swung(1) with { Rotation = Swung(1).Rotation * EulerMath.FromEuler(0, 0, turn * 0.02f * MathF.Sin(t * MathF.PI)) }));
        }

        (s.reloadB1Anim, s.reloadB2Anim, s.reloadB3Anim, s.reloadB4Anim, s.reloadB5Anim, s.reloadB6Anim) = (chambers[0], chambers[1], chambers[2], chambers[3], chambers[4], chambers[5]);
        s.toreloadSound = GameSounds.Get("reload");
        s.reloadonceSound = GameSounds.Get("shell_in");
        s.reloadlastSound = GameSounds.Get("ready");
        var scale = GunModels.FirstPersonScale;
        var rounds = new Transform[revolver.Chambers];
        for (var i = 0; i < rounds.Length; i++)
        {
            // Spaces the rounds evenly round a circle centred at height 0.036. Before scaling,
            // round 1 is at (0.013, 0.036) and round 2, 60 degrees on with six chambers, at about
            // (0.0065, 0.047).
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / revolver.Chambers);
            rounds[i] = Round(parts.Look, $"Chamber round {i + 1}", new Vector3(cos * 0.013f, 0.036f + (sin * 0.013f), -0.011f) * scale, new Vector3(0.009f, 0.009f, 0.004f) * scale);
        }

        (s.bullet1, s.bullet2, s.bullet3, s.bullet4, s.bullet5, s.bullet6) = (rounds[0], rounds[1], rounds[2], rounds[3], rounds[4], rounds[5]);
    }

    /// <summary>
    /// Returns the same clip it registers, so the shooter's field and the Animation hold one
    /// object.
    /// </summary>
    private static AnimationClip Add(Animation animation, AnimationClip clip)
    {
        animation.AddClip(clip);
        return clip;
    }

    // Shotgun loading: the gun rolled over to show its loading port.
    private static PoseOffset Tipped(float k) => PoseOffset.FromEuler(new Vector3(-0.03f * k, -0.05f * k, 0), new Vector3(10 * k, 0, -50 * k));

    // Revolver loading: the gun turned up and in, the cylinder towards the eye.
    private static PoseOffset Swung(float k) => PoseOffset.FromEuler(new Vector3(-0.08f * k, 0.02f * k, -0.1f * k), new Vector3(-35 * k, 30 * k, 40 * k));

    // A bolt or a pump: a short jerk back and home.
    private static PoseOffset Bolt(float t)
    {
        // Rises from 0 to 1 at mid clip and falls back to 0, so the gun ends where it began. At
        // the peak it is 0.03 back, 0.01 down and rolled by -10 degrees.
        var k = MathF.Sin(t * MathF.PI);
        return PoseOffset.FromEuler(new Vector3(0, -0.01f * k, -0.03f * k), new Vector3(4 * k, 0, -10 * k));
    }

    /// <summary>
    /// Applies no scale of its own, so the position and size must already be in the parent's units;
    /// the belt and the chambers multiply by FirstPersonScale before calling.
    /// </summary>
    private static Transform Round(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var round = FirearmBuilder.Part(parent, name, at);
        round.LocalScale = size;
        round.LocalRotation = EulerMath.FromEuler(90, 0, 0);
        round.GameObject.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        round.GameObject.AddComponent<MeshRenderer>().Material = Brass;
        return round;
    }
}
