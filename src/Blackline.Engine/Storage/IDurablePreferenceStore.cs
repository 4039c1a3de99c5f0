namespace Blackline.Engine.Storage;

/// <summary>A store kept somewhere lasting; the world writes it after a frame that changed it.</summary>
public interface IDurablePreferenceStore : IPreferenceStore
{
    void FlushIfChanged(ILog log);
}
