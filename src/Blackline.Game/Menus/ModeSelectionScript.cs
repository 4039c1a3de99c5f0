/*
 * Moves the selection mark to the clicked mode and records that mode in the data holder, while
 * enabling and disabling the component hides and shows the objects it covers.
 */
using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>The mode picker: one mark per mode; while it is shown the objects it covers are hidden.</summary>
public sealed class ModeSelectionScript : Component
{
    public GameObject?[] modeIsSelected = [];

    public GameObject?[] ObjToDisable = [];

    public void OnModeSelectWithID(int modeID)
    {
        // The array index is the mode id: id 1 of three gives off, on, off, and an id outside the
        // array clears the marks.
        for (var i = 0; i < modeIsSelected.Length; i++)
        {
            if (Alive(modeIsSelected[i]))
            {
                modeIsSelected[i]!.SetActive(i == modeID);
            }
        }

        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedMode = modeID;
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
    }

    protected override void OnEnable() => ShowCovered(false);

    /// <summary>
    /// Activates the listed objects without regard to their state before the picker opened.
    /// </summary>
    protected override void OnDisable() => ShowCovered(true);

    private void ShowCovered(bool on)
    {
        foreach (var item in ObjToDisable)
        {
            if (Alive(item))
            {
                item!.SetActive(on);
            }
        }
    }
}
