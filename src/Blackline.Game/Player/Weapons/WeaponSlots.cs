namespace Blackline.Game.Player;

/// <summary>The slots of the weapon rack with fixed roles; the others are store weapon ids.</summary>
public static class WeaponSlots
{
    /// <summary>Slots in the rack (and pictures on the wheel).</summary>
    public const int Count = 33;

    /// <summary>Store weapon ids 0 to this one are firearms.</summary>
    public const int LastFirearm = 22;

    public const int Knife = 23;

    /// <summary>The secondary weapon of a player who never chose one: the first run stores none, and weapon 0 is a
    /// primary, so an absent key means the service pistol.</summary>
    public const int DefaultSecondary = 1;

    /// <summary>The weapon handed over as a gift.</summary>
    public const int Gift = 24;

    /// <summary>The carried remote bomb, in the knife's wheel row.</summary>
    public const int RemoteBomb = 25;

    /// <summary>The weapon the trigger volume hands out.</summary>
    public const int TriggerVolume = 31;
}
