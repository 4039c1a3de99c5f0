namespace Blackline.Engine.Storage;

/// <summary>A store kept somewhere lasting; the world writes it after frames that changed it.</summary>
public interface IDurablePreferenceStore : IPreferenceStore
{
    /// <summary>Writes the store if it changed since its last write; true when a write was tried.</summary>
    bool FlushIfChanged(ILog log);

    /// <summary>What the store has to tell the player, and whether progress is on disk.</summary>
    StoreStatus Status { get; }
}
