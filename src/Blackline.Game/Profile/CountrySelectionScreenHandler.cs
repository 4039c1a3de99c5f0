using Blackline.Engine;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Profile;

/// <summary>The simple flag list: one tap stores the flag, shows it on the menu and goes home.</summary>
public sealed class CountrySelectionScreenHandler : Component
{
    public void OnFlagClick(int flagID)
    {
        Prefs.SetInt(PrefKeys.SelectedFlagID, flagID);
        var menu = MainMenuHandler.instance;
        menu?.UpdatedMMPlayerFlag();
        GameObject.SetActive(false);
        menu?.BtnHomeClick();
        if (Prefs.GetInt(PrefKeys.Mmt) == 0)
        {
            Prefs.SetInt(PrefKeys.Mmt, 1);
        }
    }
}
