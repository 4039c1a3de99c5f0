using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Player;

namespace Blackline.Game.Autoplay;

/// <summary>The parts of the player rig the bot reads: where it stands and looks, its health and its gun.</summary>
internal sealed class BotBody
{
    public const string PlayerTag = Tags.Player;

    private BotBody(GameObject player, playercontroller controller, HorizontalLook yaw, VerticalLook pitch, raycastfire firer, weaponselector? weapons)
    {
        Player = player;
        Controller = controller;
        YawLook = yaw;
        PitchLook = pitch;
        Firer = firer;
        Weapons = weapons;
    }

    public GameObject Player { get; }

    public playercontroller Controller { get; }

    public HorizontalLook YawLook { get; }

    public VerticalLook PitchLook { get; }

    /// <summary>The hit-scan firer on the view: bullets leave from it along its forward.</summary>
    public raycastfire Firer { get; }

    public weaponselector? Weapons { get; }

    public bool InPlay => Player.IsAlive && Player.ActiveInHierarchy && Controller.IsActiveAndEnabled;

    public Vector3 Feet => Player.Transform.Position;

    public Vector3 Eye => Firer.Transform.Position;

    public Vector3 Look => Firer.Transform.Forward;

    /// <summary>
    /// A share of the maximum, such as 0.25 for 50 of 200; a maximum of zero or less gives 0
    /// instead of a division.
    /// </summary>
    public float Health => Controller.maxhitpoints > 0f ? Controller.hitpoints / Controller.maxhitpoints : 0f;

    /// <summary>The gun in hand, when the selected slot holds a firearm.</summary>
    public genericShooter? Gun
    {
        get
        {
            // An index outside the slots counts as no gun, as does a slot whose object is
            // inactive.
            if (Weapons is not { } w || w.currentweapon < 0 || w.currentweapon >= w.Weapons.Length)
            {
                return null;
            }

            return w.Weapons[w.currentweapon] is { } slot && slot.GameObject.ActiveInHierarchy ? slot.GetComponent<genericShooter>() : null;
        }
    }

    /// <summary>The knife is the weapon in hand.</summary>
    public bool HoldsKnife =>
        Weapons is { currentweapon: WeaponSlots.Knife } w && w.Weapons.Length > WeaponSlots.Knife && w.Weapons[WeaponSlots.Knife] is { GameObject.ActiveInHierarchy: true };

    public static BotBody? Find(World world)
    {
        var player = world.FindWithTag(PlayerTag);
        // The firer is searched for among inactive children too, so a switched-off one does not
        // fail the lookup.
        if (player is null
            || player.GetComponent<playercontroller>() is not { } controller
            || player.GetComponent<HorizontalLook>() is not { } yaw
            || player.GetComponentInChildren<VerticalLook>() is not { } pitch
            || player.GetComponentInChildren<raycastfire>(includeInactive: true) is not { } firer)
        {
            return null;
        }

        return new BotBody(player, controller, yaw, pitch, firer, player.GetComponent<weaponselector>());
    }
}
