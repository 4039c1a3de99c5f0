using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Controller;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Content.Templates.Pickups;

/// <summary>
/// What the player picks up: the crate a killed enemy leaves (ammunition for the gun in hand, and a rolled reward
/// floating over it) and the ammunition crates standing at the levels' item places.
/// </summary>
public static class PickUpTemplates
{
    /// <summary>The level marker name of a place where an ammunition crate stands.</summary>
    public const string ItemPlace = "Item pick-up";

    /// <summary>Store weapon ids of the two weapon rewards: the pump shotgun and the short sub-machine gun.</summary>
    public static readonly int[] RewardWeapons = [2, 6];

    private static readonly Color Olive = Color.FromHex("#59663D");
    private static readonly Color Band = Color.FromHex("#E3B93A");
    private static readonly Color Glow = new(0.45f, 1f, 0.55f, 0.55f);
    private static readonly Material Plain = new(Color.White) { Name = "Pick-up" };

    /// <summary>The warm finish a weapon an enemy dropped wears over its crate.</summary>
    private static readonly Material DroppedLook = new(new Color(1f, 0.86f, 0.55f)) { Name = "Dropped weapon" };

    public const string HeldItemName = "Explosives case";

    public const string HeldItemMessage = "EXPLOSIVES TAKEN";

    // Beside the ammunition crate, not in it, so the two triggers do not overlap.
    private static readonly Vector3 HeldItemBeside = new(1.6f, 0f, 0f);

    private static readonly Color CaseRed = Color.FromHex("#8E2A22");
    private static readonly Color ItemGlow = new(1f, 0.55f, 0.25f, 0.5f);

    /// <summary>Degrees a reward turns per frame over its crate.</summary>
    private const float TurnPerFrame = 1.5f;

    /// <summary>The pick-up a killed enemy leaves, switched off until the mission manager drops it.</summary>
    public static (GameObject Holder, GameObject PickUp) Dropped()
    {
        var holder = new GameObject("Weapon pick-up holder");
        var pickUp = holder.CreateChild("Weapon pick-up");
        Trigger(pickUp);

        // The ammunition first: the reward's component switches the crate off once it has given its own.
        pickUp.AddComponent<AmmoPickUp>().switchOffWhenTaken = false;
        var reward = pickUp.AddComponent<InGameWeaponPickupScript>();
        Crate(pickUp);

        // The sound sits on the holder, which stays out when the crate is taken, so it plays to its end.
        Sound(holder);

        var over = pickUp.CreateChild("Reward");
        over.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        over.AddComponent<TrafficVehicleRotatorScript>().rotations = new Vector3(0f, TurnPerFrame, 0f);
        GameObject[] models =
        [
            DroppedWeapon(Model(over, "Reward shotgun", GunModels.Carried(GunLook.Shotgun).Merge("Reward shotgun"), 0.9f)),
            DroppedWeapon(Model(over, "Reward sub-machine gun", GunModels.Carried(GunLook.Carbine).Merge("Reward sub-machine gun"), 0.9f)),
            Model(over, "Reward grenade", GunModels.Carried(GunLook.Grenade).Merge("Reward grenade"), 2.2f),
            Model(over, "Reward health kit", GunModels.Carried(GunLook.Injector).Merge("Reward health kit"), 2.2f),
        ];

        // The fifth roll has no model: the crate gives its ammunition only.
        reward.weaponModels = [.. models, null];
        reward.equipedWeaponID = [0, 1];
        reward.weaponOrgGameID = RewardWeapons;
        var glow = over.CreateChild("Reward glow").AddComponent<Billboard>();
        glow.Size = new Vector2(0.9f, 0.9f);
        glow.Color = Glow;
        glow.Additive = true;
        reward.pickupEffect = glow.GameObject;
        reward.pickupGameObject = pickUp;

        MiniMapBuilder.Marker(pickUp, MiniMapBuilder.PickUpColor).Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        pickUp.SetActive(false);
        return (holder, pickUp);
    }

    /// <summary>An ammunition crate at every item place of the level, each taken once.</summary>
    public static IReadOnlyList<GameObject> AmmoCrates(LevelData level, Transform parent)
    {
        var crates = new List<GameObject>();
        foreach (var place in level.Of<MarkerElement>().Where(m => m.Name == ItemPlace))
        {
            var crate = parent.GameObject.CreateChild("Ammunition crate");
            crate.Transform.Position = place.Position;
            crate.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
            Trigger(crate);
            crate.AddComponent<AmmoPickUp>().ammoAmount = AmmoPickUp.CrateAmmo;
            Crate(crate);
            crates.Add(crate);
        }

        return crates;
    }

    /// <summary>
    /// The case of explosives beside the level's first item place, taken by holding the HUD's pick-up button while
    /// standing at it; none where the level has no item place.
    /// </summary>
    public static PlayerPickUpItemScript? HeldItem(LevelData level, Transform parent, GameObject button, Image filler, GameObject carried)
    {
        var place = level.Of<MarkerElement>().FirstOrDefault(m => m.Name == ItemPlace);
        if (place is null)
        {
            return null;
        }

        var item = parent.GameObject.CreateChild(HeldItemName);
        item.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
        item.Transform.Position = place.Position + item.Transform.TransformDirection(HeldItemBeside);
        var trigger = item.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 2f, 2.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var mesh = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.26f, 0.32f), CaseRed)
            .Add(Primitives.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.18f, 0.05f, 0.05f), Band)
            .Build(HeldItemName);
        item.AddComponent<MeshFilter>().Mesh = mesh;
        item.AddComponent<MeshRenderer>().Material = Plain;

        var glow = item.CreateChild("Item glow").AddComponent<Billboard>();
        glow.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        glow.Size = new Vector2(1.1f, 1.1f);
        glow.Color = ItemGlow;
        glow.Additive = true;
        MiniMapBuilder.Marker(item, MiniMapBuilder.PickUpColor).Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);

        var pick = item.AddComponent<PlayerPickUpItemScript>();
        pick.effect = glow.GameObject;
        pick.btnPressButton = button;
        pick.filler = filler;
        pick.bombIcon = carried;
        pick.messageOnPickup = HeldItemMessage;
        return pick;
    }

    private static void Trigger(GameObject obj)
    {
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 1.2f, 1.2f);
        trigger.Center = new Vector3(0f, 0.6f, 0f);
    }

    /// <summary>An olive case with a yellow band.</summary>
    private static void Crate(GameObject obj)
    {
        var box = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.17f, 0f), new Vector3(0.6f, 0.32f, 0.36f), Olive)
            .Add(Primitives.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.62f, 0.06f, 0.38f), Band)
            .Build("Ammunition box");
        obj.AddComponent<MeshFilter>().Mesh = box;
        obj.AddComponent<MeshRenderer>().Material = Plain;
    }

    private static void Sound(GameObject obj)
    {
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.Clip = GameSounds.Get("shell_in");
    }

    /// <summary>A weapon reward: the crate marks it as the enemy's each time it shows it, and it wears the dropped look.</summary>
    private static GameObject DroppedWeapon(GameObject model)
    {
        var look = model.AddComponent<PickUpWeaponEquipScript>();
        look.meshes = [model.GetComponent<MeshRenderer>()];
        look.orgMat = Plain;
        look.equipMat = DroppedLook;
        return model;
    }

    private static GameObject Model(GameObject parent, string name, Mesh mesh, float scale)
    {
        var model = parent.CreateChild(name);
        model.Transform.LocalScale = new Vector3(scale);
        model.AddComponent<MeshFilter>().Mesh = mesh;
        model.AddComponent<MeshRenderer>().Material = Plain;
        model.SetActive(false);
        return model;
    }
}
