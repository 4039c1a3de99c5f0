using Blackline.Content.Scenes.Menus;
using Blackline.Content.Sounds;
using Blackline.Content.Templates;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Menus;
using Blackline.Game.State;
using Blackline.Game.Store;

namespace Blackline.Content.Scenes.Store;

/// <summary>
/// The weapon store scene the main menu loads: the roster of weapons.json on a turning stand and the store's
/// panels over it, driven by <see cref="WeaponSelectionScript"/>; its back button leaves through the scene "MM".
/// </summary>
public static class WeaponSelectionScene
{
    public const string Name = SceneNames.WeaponSelection;
    public const string StoreObjectName = "Weapon store";

    public static void Build(Scene scene)
    {
        new GameObject("PlayerPrefsManager").AddComponent<PlayerPrefsManager>();
        SessionHolderObject.Create();
        SoundManagerObject.Create(GameSounds.Bank);

        var roster = FirearmTable.All;
        var stand = StoreStand.Build(roster);
        var canvas = MenuUi.Canvas(StoreObjectName, 0);
        canvas.GameObject.SetActive(false);
        var store = canvas.GameObject.AddComponent<WeaponSelectionScript>();
        store.weaponsTag = [.. roster.Select(w => w.Key)];
        store.weaponsName = [.. roster.Select(w => w.Name)];
        store.weaponsAmountInGame = [.. roster.Select(w => w.Price)];
        store.weaponPower = [.. roster.Select(w => w.Power)];
        store.weaponDamage = [.. roster.Select(w => w.DamageStat)];
        store.weaponRange = [.. roster.Select(w => w.RangeStat)];
        store.weaponGrip = [.. roster.Select(w => w.Grip)];
        store.weaponFireSfX = [.. roster.Select(w => GameSounds.Get(w.ShotSound))];
        store.weaponRendererSprite = [.. roster.Select(w => Art.Pictures.GamePictures.Get(w.Picture))];
        store.GunsInfo = [.. roster.Select(Info)];
        store.weaponModels = stand.Models;
        store.muzzleVFX = stand.Flashes;
        store.weaponHolderAnimator = stand.Stand;
        StoreView.Build(canvas, store, roster);
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Colors = MenuKit.Focus;
        }

        canvas.GameObject.SetActive(true);
    }

    /// <summary>The scene "MM": it hands over to the main menu on its first frame.</summary>
    public static void BuildHandOver(Scene scene) =>
        new GameObject("Main menu hand-over").AddComponent<SceneHandOver>().sceneName = SceneNames.MainMenu;

    private static string Info(FirearmStats w) =>
        $"{w.ClipSize} rounds a clip, {w.Reserve} in reserve, {w.Category.ToString().ToLowerInvariant()} weapon.";
}
