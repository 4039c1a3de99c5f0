using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Desktop;

namespace Blackline.Game.Menus;

/// <summary>
/// The options page over the settings panel: one row per option of <see cref="PlayerOptions.All"/>, each with its
/// value between a lower and a raise button. Values are stored as they change and take effect at once.
/// </summary>
public sealed class OptionsPage : Component
{
    /// <summary>The page's own object, shown over the settings.</summary>
    public GameObject? page;

    /// <summary>Each option's value label, in the order of <see cref="PlayerOptions.All"/>.</summary>
    public Text?[] valueLabels = [];

    public bool IsOpen => page is { ActiveSelf: true };

    public void BtnOnOptionsClick()
    {
        page?.SetActive(true);
        Refresh();
        Sound(SoundIds.ButtonForward);
    }

    public void BtnOnOptionsDoneClick()
    {
        page?.SetActive(false);
        Sound(SoundIds.ButtonBack);
    }

    public void BtnOnLowerClick(int option) => Step(option, -1);

    public void BtnOnRaiseClick(int option) => Step(option, 1);

    public void Refresh()
    {
        for (var i = 0; i < PlayerOptions.All.Count && i < valueLabels.Length; i++)
        {
            if (Alive(valueLabels[i]))
            {
                valueLabels[i]!.Value = PlayerOptions.Shown(World.Prefs, PlayerOptions.All[i]);
            }
        }
    }

    /// <summary>The settings panel opens on its own rows; the page waits for its button.</summary>
    protected override void OnEnable() => page?.SetActive(false);

    private void Step(int option, int direction)
    {
        if (option < 0 || option >= PlayerOptions.All.Count)
        {
            return;
        }

        PlayerOptions.Step(World.Prefs, PlayerOptions.All[option], direction);
        Refresh();
        Sound(direction > 0 ? SoundIds.ButtonForward : SoundIds.ButtonBack);
    }

    private static void Sound(int id) => SoundManagerScript.Instance?.TriggerBtnSFX(id);
}
