namespace Blackline.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene but the objects kept across loads, then loads this one and makes it active.</summary>
    Single,

    /// <summary>Loads this scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
