using Blackline.Content.Scenes;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Content.Templates;

/// <summary>
/// The session holder's scene object, the same on every way into a mission (the menus, direct play): the game's
/// mission table, so its fixed totals apply wherever a mission is started, and the episode scenes.
/// </summary>
public static class SessionHolderObject
{
    public const string Name = "MMDataPersistenceHolder";

    /// <summary>Creates the object in the scene being built; only the first one in a run stays.</summary>
    public static MMDataPersistenceHolderScript Create()
    {
        var holder = new GameObject(Name).AddComponent<MMDataPersistenceHolderScript>();
        holder.MissionData = MissionTable.Missions();
        holder.episodeSceneName = [.. EpisodeScene.Names];
        holder.Levels = StoryLevelTable.Levels();
        return holder;
    }
}
