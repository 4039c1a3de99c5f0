/*
 * Builds one weapon pick-up for each level marker with the exact name "Weapon cache", and nothing
 * when there is none. Each pick-up is an object under the given root that takes the marker's
 * position and yaw; the crate, weapon, glow and trigger volume are its children, set by local
 * offsets so they turn with it. The script on the volume is handed the glow and the weapon, which
 * ties the parts together.
 */
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Levels;

/// <summary>
/// A "Weapon cache" a level marks: an open crate with the heavy weapon of the trigger volume's slot lying on it in a
/// green glow. Walking up to it the first time takes the weapon into the hands; the crate is left empty and dark.
/// </summary>
public static class LevelWeaponCache
{
    public const string Marker = "Weapon cache";

    /// <summary>
    /// Held once and used for every cache's crate, as the gun material below is for every weapon.
    /// </summary>
    private static readonly Material Crate = new(new Color(0.33f, 0.36f, 0.22f)) { Name = "Cache crate", Texture = TextureKind.Stripes, SecondColor = new Color(0.28f, 0.31f, 0.19f), TextureScale = 3f };
    private static readonly Material Gun = new(Color.White) { Name = "Cached weapon" };
    private static readonly Color Glow = new(0.35f, 1f, 0.45f);

    public static void Build(LevelData level, Transform root)
    {
        foreach (var marker in level.Of<MarkerElement>().Where(m => m.Name == Marker))
        {
            var cache = root.GameObject.CreateChild(Marker);
            cache.Transform.SetPositionAndRotation(marker.Position, EulerMath.FromEuler(0f, marker.Yaw, 0f));
            var crate = cache.CreateChild("Crate");
            // Half the crate's height of 0.6, so it stands on the marker and its top is at 0.6.
            // The weapon's 0.68 puts it just above that.
            crate.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            crate.Transform.LocalScale = new Vector3(1.4f, 0.6f, 0.7f);
            crate.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
            crate.AddComponent<MeshRenderer>().Material = Crate;
            crate.AddComponent<BoxCollider>().Size = Vector3.One;

            var weapon = cache.CreateChild("Weapon");
            weapon.Transform.LocalPosition = new Vector3(-0.3f, 0.68f, 0f);
            weapon.Transform.LocalRotation = EulerMath.FromEuler(0f, 90f, 0f);
            // The look is found through the player rig's special weapon, so the model on show
            // follows that choice. Merging gives one mesh for the single filter.
            weapon.AddComponent<MeshFilter>().Mesh = GunModels.Carried(FirearmTable.ById(PlayerRigBuilder.SpecialWeapon).Look).Merge("Cached weapon");
            weapon.AddComponent<MeshRenderer>().Material = Gun;

            // Light and halo share one object, so the script needs only one reference for both.
            var effect = cache.CreateChild("Glow");
            effect.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            var light = effect.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = Glow;
            light.Intensity = 0.9f;
            light.Range = 4f;
            var halo = effect.AddComponent<Billboard>();
            halo.Size = new Vector2(1.6f, 1.6f);
            halo.Color = Glow.WithAlpha(0.5f);
            halo.Additive = true;

            var volume = cache.CreateChild("Pick-up volume");
            volume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // Centred 1 up and 2 high, it reaches from the ground to 2. It extends 0.8 past the
            // crate's ends and 0.85 past its sides, so a player enters it before the solid crate
            // stops them.
            box.Size = new Vector3(3f, 2f, 2.4f);
            var trigger = volume.AddComponent<TriggerWeaponOnCollisionScript>();
            trigger.effect = effect;
            // The crate is not listed, as it stays behind after the pick-up.
            trigger.objToDisable = [weapon];
        }
    }
}
