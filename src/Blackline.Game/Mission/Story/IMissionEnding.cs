namespace Blackline.Game.Mission;

/// <summary>
/// A level that closes on a scene of its own: when its last fight is won, the scene takes the victory tag's place
/// and decides the mission itself.
/// </summary>
public interface IMissionEnding
{
    /// <summary>Starts the closing scene; false when the running mission does not end on it.</summary>
    bool Open();
}
