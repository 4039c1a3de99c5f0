using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>The live remote values, per world; while the slot is empty no analytics event is sent.</summary>
public static class RemoteValuesLinks
{
    private static readonly WorldLocal<IRemoteValues?> ValuesSlot = new();

    public static IRemoteValues? Values
    {
        get => ValuesSlot.Value;
        set => ValuesSlot.Value = value;
    }
}
