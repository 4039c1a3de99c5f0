using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Intro;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The game's own main menu scene in a headless world, over the loading overlay, with a stand-in first mission.</summary>
internal sealed class MenuRig
{
    public const string FirstMission = "Episode_1";

    public MenuRig(Action<IPreferenceStore>? stored = null)
    {
        var prefs = new MemoryPreferenceStore();
        T = new TestWorld(prefs);
        T.Catalogue.Register(LoadingOverlayScene.Name, LoadingOverlayScene.Build);
        T.Catalogue.Register(MainMenuScene.Name, MainMenuScene.Build);
        T.Catalogue.Register(FirstMission, _ => new GameObject("Mission stand-in"));
        T.Catalogue.Register(IntroScene.Name, IntroScene.Build);
        T.Catalogue.Register(MainMenuHandler.TutorialScene, _ => new GameObject("Yard stand-in"));
        using var scope = T.Enter();
        // The first run's defaults first, then the values the test stores over them.
        new GameObject("Defaults").AddComponent<PlayerPrefsManager>();
        stored?.Invoke(prefs);
        T.World.Scenes.LoadNow(LoadingOverlayScene.Name, LoadSceneMode.Additive);
        T.World.Scenes.LoadNow(MainMenuScene.Name);
        Menu = MainMenuHandler.instance!;
        Holder = MMDataPersistenceHolderScript.Instance!;
    }

    public TestWorld T { get; }

    public MainMenuHandler Menu { get; }

    public MMDataPersistenceHolderScript Holder { get; }

    /// <summary>The panels shown now, in index order.</summary>
    public int[] Shown => [.. Enumerable.Range(0, MenuPanels.Count).Where(Menu.IsShown)];

    /// <summary>Shows exactly <paramref name="panels"/>.</summary>
    public void ShowOnly(params int[] panels)
    {
        using var scope = T.Enter();
        for (var i = 0; i < Menu.screen.Length; i++)
        {
            Menu.screen[i]!.SetActive(panels.Contains(i));
        }
    }

    public void Do(Action<MainMenuHandler> action)
    {
        using (T.Enter())
        {
            action(Menu);
        }

        T.Step();
    }

    /// <summary>Leaves and enters the menu again, as a return from play does.</summary>
    public void Reenter()
    {
        using (T.Enter())
        {
            Menu.Enabled = false;
            Menu.Enabled = true;
        }

        T.Step();
    }

    public TComponent Find<TComponent>(string name)
        where TComponent : Component
    {
        using var scope = T.Enter();
        return GameObject.Find(name)!.GetComponent<TComponent>()!;
    }
}
