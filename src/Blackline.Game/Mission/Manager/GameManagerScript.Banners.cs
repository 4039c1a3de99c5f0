using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript
{
    public const string DoubleKillText = "Double Kill";
    public const string TrippleKillText = "Tripple Kill";

    /// <summary>The headshot banner; it hides itself when done, and a headshot while it shows is not counted.</summary>
    public GameObject? headshot;

    /// <summary>Holder of the floating damage numbers.</summary>
    public GameObject? parentPopupTransform;

    /// <summary>Streak message; its object hides itself when done, which ends the streak.</summary>
    public Text? doubleKillTM;

    public GameObject? normalKillTM;

    public GameObject? criticalKill;

    /// <summary>Kills in the running streak.</summary>
    public int killCount_;

    private Transform? PopupHolder => Alive(parentPopupTransform) ? parentPopupTransform!.Transform : null;

    public void TriggerHeadshot()
    {
        if (IsHeadshotBannerShown || SelectedMode == PlayModes.TeamMatch)
        {
            return;
        }

        totalHeadshot++;
        headshot?.SetActive(true);
        SoundManagerScript.Instance?.TriggerHeadshot();
    }

    /// <summary>A number from 13 to 20 over what was hit: 1 a critical hit, 0 a hit. For show only.</summary>
    public void TriggerFloatingDamage(GameObject gamObj, int id)
    {
        var number = Rng.RangeInclusive(13, 20);
        if (id is not (0 or 1) || !Alive(gamObj))
        {
            return;
        }

        var kind = id == 1 ? CombatTextKind.Critical : CombatTextKind.Hit;
        CombatText.Show(kind, number, gamObj, PopupHolder);
    }

    public void SetDoubleKillCount()
    {
        var k = killCount_;
        killCount_ = k + 1;
        switch (k)
        {
            case 0:
                SetStreakText(string.Empty);
                if (OneInThree())
                {
                    normalKillTM?.SetActive(true);
                }

                if (!(Alive(normalKillTM) && normalKillTM!.ActiveSelf) && OneInThree())
                {
                    criticalKill?.SetActive(true);
                }

                break;
            case 1:
                ShowStreak(DoubleKillText);
                break;
            case 2:
                ShowStreak(TrippleKillText);
                break;
            default:
                killCount_ = 0;
                break;
        }
    }

    private static bool OneInThree() => Rng.Below(3) == 0;

    private void SetStreakText(string text)
    {
        if (Alive(doubleKillTM))
        {
            doubleKillTM!.Value = text;
        }
    }

    private void ShowStreak(string text)
    {
        SetStreakText(text);
        if (Alive(doubleKillTM))
        {
            doubleKillTM!.GameObject.SetActive(true);
        }
    }
}
