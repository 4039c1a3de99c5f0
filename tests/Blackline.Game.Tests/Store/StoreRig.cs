using Blackline.Content.Scenes.Store;
using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.State;
using Blackline.Game.Store;

namespace Blackline.Game.Tests.Store;

/// <summary>The game's own weapon store scene in a headless world, opened over stored values the test gives.</summary>
internal sealed class StoreRig
{
    public StoreRig(Action<IPreferenceStore>? stored = null)
    {
        var prefs = new MemoryPreferenceStore();
        T = new TestWorld(prefs);
        T.Catalogue.Register(WeaponSelectionScene.Name, WeaponSelectionScene.Build);
        using var scope = T.Enter();
        // The first run's defaults first, then the values the test stores over them.
        new GameObject("Defaults").AddComponent<PlayerPrefsManager>();
        stored?.Invoke(prefs);
        T.World.Scenes.LoadNow(WeaponSelectionScene.Name);
        Store = WeaponSelectionScript.Instance!;
        Holder = MMDataPersistenceHolderScript.Instance!;
    }

    public TestWorld T { get; }

    public WeaponSelectionScript Store { get; }

    public MMDataPersistenceHolderScript Holder { get; }

    public IPreferenceStore Prefs => T.Prefs;

    /// <summary>Clicks the store's button of that name, as a pointer would, and lets a frame pass.</summary>
    public void Click(string name)
    {
        using (T.Enter())
        {
            var button = GameObject.Find(name)?.GetComponent<Button>();
            Assert.True(button is { Interactable: true, IsActiveAndEnabled: true }, $"the button {name} can be clicked");
            button!.OnClick.Invoke();
        }

        T.Step();
    }

    public void Seconds(float seconds) => T.Step((int)MathF.Round(seconds * 60f));

    public bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    public void AssertNoFailures()
    {
        var failures = T.Log.Lines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal)).ToArray();
        Assert.True(failures.Length == 0, string.Join(Environment.NewLine, failures));
    }
}
