/*
 * Poses soldiers in a real mission, draws them in a window and checks both their animation state
 * and their pixels. The test opens the window, builds the world for one episode and hands both to
 * Stage, which finds open ground, places soldiers, drives them frame by frame and saves cropped
 * pictures. Show covers the living states, Fall follows one body from the hit to its removal, and
 * Leaders and FarRow make pictures without checks. Game objects are changed inside world.Enter,
 * while frames are drawn outside it. Time passes only as frames are drawn, so waits are written as
 * frame counts.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Content.Templates.Soldiers;
using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Combat;
using Blackline.Game.Launch;
using Blackline.Game.Soldiers;
using Raylib_cs;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// Soldiers as the player's view draws them, 5 m and 30 m away in two environments: each of the body's states
/// shows, and a fallen body lies flat on the ground, then fades out before it is removed. With
/// BLACKLINE_SOLDIER_SHEET naming a folder, the pictures are kept there (scripts/soldier-sheet joins them).
/// </summary>
[Collection(WindowCollection.Name)]
public class SoldierAnimationWindowTests
{
    private const int Width = 960;
    private const int Height = 540;
    private const float Near = 5f;
    private const float Far = 30f;
    /// <summary>
    /// At 60 frames a second this gives a state 0.8 s to show itself.
    /// </summary>
    private const int FramesPerState = 48;
    /// <summary>
    /// The seconds counted for one drawn frame, used to turn speeds into steps and durations into
    /// frame counts.
    /// </summary>
    private const float Step = 1f / 60f;

    // A pixel that moved less than this between two pictures is the same background.
    private const int Changed = 6;

    // A pixel this far from the background plainly belongs to the figure.
    private const int Plain = 40;

    // How far through its fade a body is pictured.
    private const float FadeShown = 0.8f;

    /// <summary>
    /// Episode indexes counted from 0; file names count from 1, so these give e1 and e3.
    /// </summary>
    public static TheoryData<int> Places() => [0, 2];

    [DisplayTheory]
    [MemberData(nameof(Places))]
    public void Soldiers_show_every_state_and_a_fallen_body_lies_on_the_ground_then_fades(int episode)
    {
        var keep = Environment.GetEnvironmentVariable("BLACKLINE_SOLDIER_SHEET");
        // An unset or empty variable means a temporary folder, which is deleted once everything
        // has passed. A named folder is created if needed and kept.
        var folder = string.IsNullOrEmpty(keep) ? Directory.CreateTempSubdirectory("blackline-soldier-states-").FullName : keep;
        Directory.CreateDirectory(folder);
        using var display = XDisplay.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "blackline-soldier-states");
        Raylib.SetTargetFPS(0);
        try
        {
            var launch = new LaunchOptions { Mode = 0, Episode = episode, Mission = 0 };
            var world = GameBoot.CreateWorld(BlacklineGame.Definition(launch, new GameAssets()), new HostOptions { Seed = 1, Scene = Blackline.Content.Scenes.EpisodeScene.Names[episode], Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
            var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
            try
            {
                var stage = new Stage(world, drawer, folder, $"e{episode + 1}");
                // Lets the mission start up and its own soldiers be stilled before anything is
                // posed.
                stage.Frames(20);
                foreach (var state in Enum.GetValues<SoldierAnimationState>())
                {
                    // Dead is left to Fall, since it takes a killing hit and far more frames than
                    // the other states.
                    if (state != SoldierAnimationState.Dead)
                    {
                        stage.Show(state);
                    }
                }

                stage.Fall();
                stage.Leaders();
                // Comes last because its soldiers are left standing in the world, where they could
                // get into a later picture.
                stage.FarRow();
                if (string.IsNullOrEmpty(keep))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
            finally
            {
                // World and drawer go before the window closes, while the graphics context still
                // exists.
                world.Shutdown();
                drawer.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>One episode's view with a stretch of open ground ahead, where soldiers are put to pose.</summary>
    private sealed class Stage(World world, SceneDrawer drawer, string folder, string place)
    {
        private static Camera Camera => Camera.Main ?? throw new InvalidOperationException("no main camera in the episode");

        /// <summary>
        /// Runs drive with the frame's index before that frame is drawn, so what it sets can show
        /// in the same frame. The mission is quieted every time, which also catches soldiers that
        /// appear later.
        /// </summary>
        public void Frames(int count, Action<int>? drive = null)
        {
            for (var i = 0; i < count; i++)
            {
                using (world.Enter())
                {
                    QuietTheMission();
                    drive?.Invoke(i);
                }

                WindowFrame.Draw(world, drawer, Width, Height);
            }
        }

        /// <summary>A soldier at <see cref="Near"/> in <paramref name="state"/>, seen side on so its limbs show; the pose must reach the state.</summary>
        public void Show(SoldierAnimationState state)
        {
            var (spot, across) = Spot(Near, 1);
            var pace = state switch { SoldierAnimationState.Walking => 1.8f, SoldierAnimationState.Running => 4.6f, _ => 0f };
            // Starts movers far enough back to reach the spot as the frames run out: 1.8 x 48 / 60
            // = 1.44 m for walking and 3.68 m for running. At pace 0 this is the spot itself.
            var start = spot - (across * (pace * FramesPerState * Step));
            var aims = state is SoldierAnimationState.Aiming or SoldierAnimationState.Shooting;
            // The vector to the camera keeps its length of about 5 m, so adding 2.5 or 1.2 across
            // turns the soldier some 27 degrees off the camera when aiming and 13 otherwise.
            // Movers face the way they go.
            var facing = pace > 0f ? across : Vector3.Normalize(Flat(Camera.Transform.Position - spot) + (across * (aims ? 2.5f : 1.2f)));
            var soldier = Place(SoldierKind.Assault, start, facing);
            var seen = new HashSet<SoldierAnimationState>();
            Frames(FramesPerState, frame =>
            {
                Drive(soldier, state, frame, across * pace);
                // Read before the frame is drawn, so this sees the state the previous frame left;
                // the extra read after the loop picks up the last one.
                seen.Add(soldier.pose!.State);
            });
            using (world.Enter())
            {
                seen.Add(soldier.pose!.State);
            }

            Shot($"{place}_{(int)state}_{state.ToString().ToLowerInvariant()}_5m.png", Box(spot, Near));
            // Checked after the picture is saved, so a failing state can still be looked at.
            Assert.Contains(state, seen);
            Remove(soldier);
        }

        /// <summary>A crushing hit at <see cref="Near"/>: the body lies flat on the ground, grows see-through and is gone at its time.</summary>
        public void Fall()
        {
            var (spot, across) = Spot(Near, 1);
            // Stands 0.9 m to the side and is hit with -across, back toward the spot on which the
            // picture is centred.
            var soldier = Place(SoldierKind.Assault, spot + (across * 0.9f), across);
            Frames(10);
            using (world.Enter())
            {
                // The damage is taken from the current health plus 10, so it kills whatever Place
                // has set.
                soldier.health!.TakeDamage(new Hit(soldier.health.health + 10f, soldier.ChestPoint, -across, 0f, Hit.Unknown, Teams.Opponents, false, Hit.Unknown));

                // Side on, so the body folds across the view rather than along it.
                soldier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(across.X, across.Z));
            }

            // Read while the body still exists; the waits below are worked out from it.
            var lifetime = soldier.health!.corpseLifetime;
            Frames((int)(0.35f / Step));
            using (world.Enter())
            {
                // The gun it let go of is no part of the body measured here.
                soldier.gun!.GameObject.SetActive(soldier.gun.Transform.IsChildOf(soldier.Transform));
            }

            Shot($"{place}_{(int)SoldierAnimationState.Dead}_dead_falling_5m.png", Box(spot, Near));
            // Together with the 0.35 s above this makes 2 s since the hit, the 2 that is taken off
            // the lifetime below.
            Frames((int)(1.65f / Step));
            // One box serves all four pictures that follow, so the same x and y mean the same
            // place in each.
            var box = Box(spot, Near);
            var lying = Shot($"{place}_{(int)SoldierAnimationState.Dead}_dead_5m.png", box);
            var lyingBare = Bare(soldier, $"{place}_bare_lying.png", box);
            var fade = soldier.GetComponent<CorpseFade>()!;
            // Waits until a fifth of the fade is left. With a lifetime of 10 s and a fade of 2 s,
            // for example, that is 10 - 2 - 0.4 = 7.6 s more, or 9.6 s after the hit.
            Frames((int)((lifetime - 2f - (fade.fadeTime * (1f - FadeShown))) / Step));
            var fading = Shot($"{place}_{(int)SoldierAnimationState.Dead}_dead_fading_5m.png", box);
            var fadingBare = Bare(soldier, $"{place}_bare_fading.png", box);
            // Runs out the rest of the fade, with ten frames to spare for rounding.
            Frames((int)((fade.fadeTime * (1f - FadeShown)) / Step) + 10);
            Assert.True(soldier.GameObject.IsDestroyed, "the body outlived its time");

            var (solidPixels, _, solidBox) = Difference(lying, lyingBare);
            // Has to come before the shape check, because with no differing pixels the box has no
            // meaningful size.
            Assert.True(solidPixels > 200, $"the fallen body covers only {solidPixels} pixels at {Near} m ({folder})");
            var (w, h) = (solidBox.X1 - solidBox.X0, solidBox.Y1 - solidBox.Y0);
            Assert.True(w > h, $"the fallen body stands {h} px tall and {w} px wide: it is not lying down ({folder})");

            // Where the solid body stood out plainly, the fading one lets the ground show through.
            var (solid, faded) = (0.0, 0.0);
            for (var y = 0; y < lying.Height; y++)
            {
                for (var x = 0; x < lying.Width; x++)
                {
                    // The solid picture picks the pixels and both sums run over that same set, so
                    // a faded body cannot pass by covering fewer pixels. Each picture is measured
                    // against its own bare background, taken one frame later.
                    var standsOut = Distance(lying[x, y], lyingBare[x, y]);
                    if (standsOut > Plain)
                    {
                        solid += standsOut;
                        faded += Distance(fading[x, y], fadingBare[x, y]);
                    }
                }
            }

            Assert.True(faded < solid * 0.7, $"{FadeShown:P0} through its fade the body stands out {faded / solid:P0} as much as solid ({folder})");
        }

        /// <summary>The next frame with the body's parts hidden, the background it covers; then the parts shown again.</summary>
        private PngPixels Bare(SoldierAI soldier, string name, (int X, int Y, int W, int H) box)
        {
            // Hides the renderers rather than the whole object, so the body's fade and lifetime
            // run on while the background is taken.
            var renderers = soldier.pose!.body!.GameObject.GetComponentsInChildren<MeshRenderer>();
            using (world.Enter())
            {
                Array.ForEach(renderers, r => r.Enabled = false);
            }

            var bare = Shot(name, box);
            using (world.Enter())
            {
                Array.ForEach(renderers, r => r.Enabled = true);
            }

            return bare;
        }

        /// <summary>A trooper, the mini-boss and the boss side by side, for the picture.</summary>
        public void Leaders()
        {
            const float Apart = 1.3f;
            var (spot, across) = Spot(Near + 2f, 2);
            var toward = Vector3.Normalize(Flat(Camera.Transform.Position - spot));
            SoldierAI[] row =
            [
                Place(SoldierKind.Assault, spot - (across * Apart), toward),
                Place(SoldierKind.MiniBoss, spot, toward),
                Place(SoldierKind.Boss, spot + (across * Apart), toward),
            ];
            Frames(30);
            // Feet and a point 2.6 m above them give the figure's height in pixels, and the crop
            // is sized from it.
            var feet = Camera.WorldToScreenPoint(spot, Width, Height);
            var head = Camera.WorldToScreenPoint(spot + new Vector3(0f, 2.6f, 0f), Width, Height);
            var tall = feet.Y - head.Y;
            // Leaves 8% of that height above and below. For a height of 200 the crop is 360 wide
            // and 232 high, starting 16 above the head.
            Shot($"{place}_leaders_7m.png", Clip((int)(feet.X - (tall * 0.9f)), (int)(head.Y - (tall * 0.08f)), (int)(tall * 1.8f), (int)(tall * 1.16f)));
            Array.ForEach(row, Remove);
        }

        /// <summary>Walking, shooting and falling soldiers at <see cref="Far"/>, side by side, for the picture.</summary>
        public void FarRow()
        {
            var (spot, across) = Spot(Far, 6);
            // Walks 1.8 m in the 60 frames and so ends 1.7 m short of the shooter.
            var walker = Place(SoldierKind.Pistol, spot - (across * 3.5f), across);
            var shooter = Place(SoldierKind.Heavy, spot, Vector3.Normalize(Flat(Camera.Transform.Position - spot) + across));
            var faller = Place(SoldierKind.Rifle, spot + (across * 1.6f), across);
            Frames(60, frame =>
            {
                Drive(walker, SoldierAnimationState.Walking, frame, across * 1.8f);
                Drive(shooter, SoldierAnimationState.Shooting, frame, Vector3.Zero);
                if (frame == 20)
                {
                    // Place gives 5000 health, so it is lowered first for the hit of 110 to kill.
                    // Falling at frame 20 leaves 40 frames, about 0.7 s, to go down before the
                    // picture.
                    faller.health!.health = 100f;
                    faller.health.TakeDamage(new Hit(110f, faller.ChestPoint, across, 0f, Hit.Unknown, Teams.Opponents, false, Hit.Unknown));
                    faller.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(across.X, across.Z));
                }
            });
            var feet = Camera.WorldToScreenPoint(spot, Width, Height);
            var head = Camera.WorldToScreenPoint(spot + new Vector3(0f, 2f, 0f), Width, Height);
            var tall = feet.Y - head.Y;
            // Ten heights wide to take in the whole row, with 1.2 heights of margin above and
            // below.
            Shot($"{place}_far_30m.png", Clip((int)(feet.X - (tall * 5f)), (int)(head.Y - (tall * 1.2f)), (int)(tall * 10f), (int)(tall * 3.4f)));
        }

        /// <summary>
        /// Sets the pose for one frame and has to be called inside the world. It moves the soldier
        /// directly, since its own AI and agent are switched off.
        /// </summary>
        private static void Drive(SoldierAI soldier, SoldierAnimationState state, int frame, Vector3 velocity)
        {
            var pose = soldier.pose!;
            soldier.Transform.Position += velocity * Step;
            pose.crouching = state == SoldierAnimationState.Crouching;
            pose.aiming = state is SoldierAnimationState.Aiming or SoldierAnimationState.Shooting;

            // Aimed well ahead of where it faces, past the player: the gun shows side on and the shots fly by.
            pose.aimPoint = soldier.Transform.Position + (soldier.Transform.Forward * 20f) + new Vector3(0f, 1.4f, 0f);
            if (state == SoldierAnimationState.Shooting)
            {
                soldier.gun!.TryFire(pose.aimPoint, 0f, soldier);
            }
            else if (state == SoldierAnimationState.Hit && frame % 16 == (FramesPerState - 4) % 16)
            {
                // Lands on frames 12, 28 and 44, the last one four frames before the end so that
                // the flinch is still fresh in the picture. Three points of damage are nothing
                // against 5000 health.
                soldier.health!.TakeDamage(new Hit(1f, soldier.ChestPoint, Vector3.UnitX, 0f, Hit.Unknown, Teams.Opponents, false, Hit.Unknown));
            }
        }

        private SoldierAI Place(SoldierKind kind, Vector3 feet, Vector3 facing)
        {
            using (world.Enter())
            {
                // Turns +Z toward the facing: (0, 0, 1) gives 0 and (1, 0, 0) gives a quarter
                // turn. The length of facing does not matter.
                var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
                // On the player's side: the player's auto-fire leaves them be and a death drops no rewards in the picture.
                var template = SoldierTemplates.Build(kind, Teams.Player, wrapper =>
                {
                    wrapper.isSolo = false;
                    wrapper.isFCompanion = true;
                });
                var soldier = EngineObject.Instantiate(template, feet, rotation).GetComponent<SoldierAI>()!;
                // With AI and agent off, the soldier stays where it is put, and the large health
                // keeps a stray hit from ending the pose.
                soldier.Enabled = false;
                soldier.agent!.Enabled = false;
                soldier.health!.health = 5000f;
                return soldier;
            }
        }

        private void Remove(SoldierAI soldier)
        {
            using (world.Enter())
            {
                EngineObject.Destroy(soldier.GameObject);
            }

            // Gives the removal time to take effect before another soldier is put on the same
            // ground.
            Frames(2);
        }

        // The mission's own soldiers stay put and hold fire: the pictures are of the soldiers posed here.
        private static void QuietTheMission()
        {
            foreach (var ai in EngineObject.FindObjectsOfType<SoldierAI>())
            {
                // Posed soldiers were disabled in Place, so they are passed over here.
                if (ai.Enabled)
                {
                    ai.Enabled = false;
                    if (ai.agent is not null)
                    {
                        ai.agent.Enabled = false;
                    }
                }
            }
        }

        /// <summary>Open, level ground <paramref name="distance"/> ahead and <paramref name="room"/> metres clear to each side.</summary>
        private (Vector3 Spot, Vector3 Across) Spot(float distance, float room)
        {
            using (world.Enter())
            {
                var eye = Camera.Transform.Position;
                var flat = Vector3.Normalize(Flat(Camera.Transform.Forward));
                // The first direction that fits wins, with straight ahead tried last.
                foreach (var degrees in (float[])[-8f, 8f, -14f, 14f, -20f, 20f, 0f])
                {
                    var direction = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
                    // A level unit vector at right angles to the view direction: looking along +Z
                    // it is +X.
                    var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
                    var centre = eye + (direction * distance);
                    // The middle and the points room metres to either side all have to pass
                    // Ground; a null from one of them moves on to the next angle.
                    if (Ground(centre, eye) is { } spot && Ground(centre + (across * room), eye) is not null && Ground(centre - (across * room), eye) is not null)
                    {
                        return (spot, across);
                    }
                }

                throw new InvalidOperationException($"no open ground {distance} m ahead of the player");
            }
        }

        private static Vector3? Ground(Vector3 at, Vector3 eye)
        {
            // Looks down from 3 m above eye height, so ground up to 7 m below the eye is found. A
            // normal of 0.9 or more upward allows slopes to about 26 degrees.
            if (!Physics.Raycast(at + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var ground, 10f) || ground.Normal.Y < 0.9f)
            {
                return null;
            }

            var chest = ground.Point + new Vector3(0f, 1.2f, 0f);
            var toChest = chest - eye;
            // The eye has to see a point 1.2 m above the ground. The ray stops half a metre short,
            // so what stands right at the spot does not count as blocking.
            return Physics.Raycast(eye, Vector3.Normalize(toChest), toChest.Length() - 0.5f) ? null : ground.Point;
        }

        private (int X, int Y, int W, int H) Box(Vector3 feet, float distance)
        {
            using (world.Enter())
            {
                var foot = Camera.WorldToScreenPoint(feet, Width, Height);
                var head = Camera.WorldToScreenPoint(feet + new Vector3(0f, 2.1f, 0f), Width, Height);
                var tall = foot.Y - head.Y;
                var h = (int)(tall * 1.25f);
                var w = (int)(tall * 1.3f);
                // Leaves 15% of the figure's height above and 10% below. A figure 200 pixels tall
                // gives a box 260 wide and 250 high.
                return Clip((int)(foot.X - (w / 2)), (int)(head.Y - (tall * 0.15f)), w, h);
            }
        }

        private static (int X, int Y, int W, int H) Clip(int x, int y, int w, int h)
        {
            // The corner is kept at least 2 pixels inside the far edges, then the size is cut to
            // what remains: x = 900 with w = 100 gives a width of 60. A negative x moves to 0 and
            // the width stays as asked.
            x = Math.Clamp(x, 0, Width - 2);
            y = Math.Clamp(y, 0, Height - 2);
            return (x, y, Math.Min(w, Width - x), Math.Min(h, Height - y));
        }

        /// <summary>Draws a frame and keeps <paramref name="box"/> of it as <paramref name="name"/>; its pixels to compare.</summary>
        private PngPixels Shot(string name, (int X, int Y, int W, int H) box)
        {
            // Drawing the frame also moves the world on by one, which callers that count time have
            // to allow for. The returned pixels are numbered from the box's corner, not the
            // window's.
            var full = Path.Combine(folder, "frame.png");
            WindowFrame.Draw(world, drawer, Width, Height, full);
            var image = Raylib.LoadImage(full);
            var crop = Raylib.ImageFromImage(image, new Rectangle(box.X, box.Y, box.W, box.H));
            var path = Path.Combine(folder, name);
            Raylib.ExportImage(crop, path);
            // Raylib images live in native memory, and the crop is a separate copy, so both are
            // unloaded by hand.
            Raylib.UnloadImage(crop);
            Raylib.UnloadImage(image);
            File.Delete(full);
            return PngPixels.Load(path);
        }

        /// <summary>Pixels that differ between two pictures of one box, their mean colour distance, and the box round them.</summary>
        private static (int Pixels, double Contrast, (int X0, int Y0, int X1, int Y1) Box) Difference(PngPixels a, PngPixels b)
        {
            var (count, sum) = (0, 0.0);
            // Starts inside out so that the first differing pixel sets all four sides; if none
            // differs it stays that way.
            var (x0, y0, x1, y1) = (int.MaxValue, int.MaxValue, -1, -1);
            for (var y = 0; y < Math.Min(a.Height, b.Height); y++)
            {
                for (var x = 0; x < Math.Min(a.Width, b.Width); x++)
                {
                    var distance = Distance(a[x, y], b[x, y]);
                    if (distance > Changed)
                    {
                        count++;
                        sum += distance;
                        (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                    }
                }
            }

            return (count, count == 0 ? 0 : sum / count, (x0, y0, x1, y1));
        }

        /// <summary>
        /// Straight-line distance in RGB, from 0 to about 442: colours 10 apart in all three
        /// channels are 17.3 apart, above Changed but below Plain.
        /// </summary>
        private static double Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
            Math.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

        /// <summary>
        /// Drops the height but keeps the remaining length, so callers that need a direction
        /// normalize it themselves.
        /// </summary>
        private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
    }
}
