/*
 * Checks scene names against the catalogue from two sides. The first test follows the strings in
 * the compiled source that reach scene calls or scene properties; the second takes the episode
 * scenes held by the built game. Names that only the builders fill in are left out of the first
 * test and covered by the second.
 */
using Blackline.Content;
using Blackline.Engine.Hosting;
using Blackline.Engine.Scenes;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Lint;

/// <summary>Every scene the code loads, unloads or looks up by name is one the game's catalogue registers.</summary>
public class SceneNameTests
{
    private static readonly HashSet<string> CheckedElsewhere = new(StringComparer.Ordinal)
    {
        // A scene's own name: it was loaded, so it is registered.
        SymbolMap.PropertyKey(typeof(Scene), nameof(Scene.Name)),
        // Filled by the scene builders: checked on the built holders below.
        SymbolMap.FieldKey(typeof(MMDataPersistenceHolderScript), nameof(MMDataPersistenceHolderScript.episodeSceneName)),
    };

    [Fact]
    public void Every_scene_named_in_the_code_is_registered()
    {
        var catalogue = BlacklineGame.Catalogue();
        string[] byName = [nameof(SceneManager.LoadScene), nameof(SceneManager.LoadSceneAsync), nameof(SceneManager.UnloadScene), nameof(SceneManager.GetSceneByName)];
        // Arguments and Assignments return the same NameSites, so the names from both classes'
        // calls and both properties gather in one list.
        var sites = new NameSites(GameSource.Instance, CheckedElsewhere)
            .Arguments(NameSites.Method(typeof(SceneManager), byName), "name")
            .Arguments(NameSites.Method(typeof(SceneSet), [.. byName, nameof(SceneSet.LoadNow), nameof(SceneSet.IsLoaded)]), "name")
            .Assignments(SymbolMap.PropertyKey(typeof(GameDefinition), nameof(GameDefinition.FirstScene)))
            .Assignments(SymbolMap.PropertyKey(typeof(HostOptions), nameof(HostOptions.Scene)));

        // A value that cannot be traced to a string also fails the test, so a scene name computed
        // at run time cannot slip by unchecked.
        Findings.None(
            "These scenes are named in the code but the catalogue registers none of that name:",
            sites.Names.Where(n => !catalogue.Contains(n.Name)).Concat<object>(sites.Unknown.Select(u => $"cannot tell which scene {u}")));
    }

    [Fact]
    public void Every_episode_scene_the_session_holders_offer_is_registered()
    {
        var catalogue = BlacklineGame.Catalogue();
        var built = BuiltGame.Instance;

        // With no episode scenes the check below would pass without having compared anything.
        Assert.NotEmpty(built.EpisodeScenes);
        Findings.None(
            "These episode scenes are offered by a session holder but the catalogue registers none of that name:",
            built.EpisodeScenes.Where(e => !catalogue.Contains(e.Name)).Select(e => $"'{e.Name}' held by {e.Place}"));
    }
}
