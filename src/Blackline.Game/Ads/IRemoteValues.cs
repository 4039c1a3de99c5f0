namespace Blackline.Game.Ads;

/// <summary>The analytics side of the remote values: design events by name.</summary>
public interface IRemoteValues
{
    void LogDesignEvent(string text);
}
