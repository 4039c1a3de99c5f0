using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>The parts of a built player rig that scenes and tests reach for.</summary>
public sealed record PlayerRig
{
    public required GameObject Root { get; init; }

    public required CharacterController Body { get; init; }

    public required playercontroller Controller { get; init; }

    public required weaponselector Selector { get; init; }

    public required HorizontalLook HorizontalLook { get; init; }

    public required VerticalLook VerticalLook { get; init; }

    public required Camera MainCamera { get; init; }

    public required Camera WeaponCamera { get; init; }

    /// <summary>Carries the cameras; the head's animator shakes it and nothing else moves it.</summary>
    public required Transform ViewPivot { get; init; }

    /// <summary>Carries the weapon root; the weapon root's animator bobs it and nothing else moves it.</summary>
    public required Transform WeaponPivot { get; init; }

    public required raycastfire Firer { get; init; }

    public required CustomPlayerHandlerScipt Equipper { get; init; }

    public required PlayerTarget Target { get; init; }

    /// <summary>The guns by store weapon id; ids not built yet are null.</summary>
    public required genericShooter?[] Guns { get; init; }

    /// <summary>The knife, in the rack's knife slot.</summary>
    public required knife Knife { get; init; }

    /// <summary>The health-kit arm the guns bring up on "Melee".</summary>
    public required Transform KitArm { get; init; }

    /// <summary>The remote bomb, in the rack's remote bomb slot.</summary>
    public required remoter RemoteBomb { get; init; }

    /// <summary>The grenade arm the weapons bring up on "ThrowGrenade".</summary>
    public required Transform GrenadeArm { get; init; }
}
