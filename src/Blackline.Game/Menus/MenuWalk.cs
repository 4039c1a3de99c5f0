using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>
/// The first-play walk's pointing hints: while the walk is pending, a pointer shows over the next control to press —
/// the store on the home panel, the store's forward button on the store panel, the back button anywhere else. Each
/// hint sits on its control. The menu's first-play hooks hide the hint on a panel switch and show the new one.
/// </summary>
public sealed class MenuWalk : Component
{
    public MainMenuHandler? menu;

    /// <summary>The hint on the home panel's store tile.</summary>
    public GameObject? homeHint;

    /// <summary>The hint on the store's forward button.</summary>
    public GameObject? storeHint;

    /// <summary>The hint on the back button.</summary>
    public GameObject? backHint;

    /// <summary>The hint shown now, or null.</summary>
    public GameObject? Shown { get; private set; }

    /// <summary>The first-play hook on a switch: the hint leaves with the panel being left.</summary>
    public void HideHint() => Show(null);

    /// <summary>The first-play hook after a switch: the hint goes over the new panel's next control.</summary>
    public void ShowHint()
    {
        if (!MMTutorial.Pending || !Alive(menu))
        {
            Show(null);
            return;
        }

        var marker = MMTutorial.Instance;
        var passed = Alive(marker) && marker!.sceneID == MMTutorial.StorePassed;
        Show(menu!.ShownPanel switch
        {
            MenuPanels.Home => homeHint,
            MenuPanels.WeaponStore when !passed => storeHint,
            _ => backHint,
        });
    }

    // Panels also change without the hooks (the store from its tile, back), so the hint follows every frame.
    protected override void LateUpdate() => ShowHint();

    private void Show(GameObject? hint)
    {
        Shown = hint;
        foreach (var each in (ReadOnlySpan<GameObject?>)[homeHint, storeHint, backHint])
        {
            if (Alive(each) && each!.ActiveSelf != (each == hint))
            {
                each.SetActive(each == hint);
            }
        }
    }
}
