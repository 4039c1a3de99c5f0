using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Game.Deathmatch;

/// <summary>The spawn shield after each return: while its bar runs down (about 5 s) the player takes no damage.</summary>
public sealed class TDMPlayerInvincibleHandlerScript : Component
{
    public const float StepSeconds = 0.05f;
    public const float StepFill = 0.01f;

    private static readonly WaitForSeconds Step = new(StepSeconds);

    public Image? invincibleBar;

    protected override void OnEnable()
    {
        SetInvincible(true);
        StartCoroutine(RunDown());
    }

    protected override void OnDisable()
    {
        if (invincibleBar is not null)
        {
            invincibleBar.FillAmount = 1f;
        }

        SetInvincible(false);
    }

    private static void SetInvincible(bool on)
    {
        if (PlayerLinks.Mission is { } mission)
        {
            mission.isInvincible = on;
        }
    }

    private IEnumerator RunDown()
    {
        while (true)
        {
            yield return Step;
            if (invincibleBar is null)
            {
                continue;
            }

            invincibleBar.FillAmount -= StepFill;
            if (invincibleBar.FillAmount <= 0f)
            {
                GameObject.SetActive(false);
                yield break;
            }
        }
    }
}
