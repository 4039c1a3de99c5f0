/*
 * Turns a click on a numbered button into a mission start: the name is parsed, stored zero-based
 * in the session holder, highlighted on the grid and passed on to the main menu's Play action.
 */
using System.Globalization;
using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>The click on a paged grid's button: the button's name is its mission number, counted from one.</summary>
public sealed class LevelSelectionScreenHandler : Component
{
    public EpisodeMissionSelectionScript? grid;

    public void LevelClick(GameObject level)
    {
        // NumberStyles.None accepts digits only, so "-1" and " 7" are refused; "7" selects mission
        // 6.
        if (!int.TryParse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
        {
            Log.Line("Mission grid: a button named '" + level.Name + "' has no mission number.");
            return;
        }

        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedMission = number - 1;
        }

        var owner = Alive(grid) ? grid : GameObject.GetComponentInParent<EpisodeMissionSelectionScript>();
        owner?.SetHighLighter(number - 1);
        // Comes last because Play may load the gameplay scene at once.
        MainMenuHandler.instance?.OnBtnPlayClick();
    }
}
