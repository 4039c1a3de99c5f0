namespace Blackline.Engine.Storage;

/// <summary>A store kept somewhere lasting; the world writes it after a frame that changed it.</summary>
public interface IDurablePreferenceStore : IPreferenceStore
{
    void FlushIfChanged(ILog log);

    /// <summary>What the store has to tell the player, and whether progress is on disk.</summary>
    StoreStatus Status { get; }
}
