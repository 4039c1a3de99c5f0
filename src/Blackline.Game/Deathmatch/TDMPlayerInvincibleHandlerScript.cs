using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The spawn shield after each return: while its bar runs down (a hundredth every 0.05 s of game time, about 5 s)
/// the player takes no damage. Timed in its own update, so a return starts nothing that allocates.
/// </summary>
public sealed class TDMPlayerInvincibleHandlerScript : Component
{
    public const float StepSeconds = 0.05f;
    public const float StepFill = 0.01f;

    public Image? invincibleBar;

    [NonSerialized]
    private float _nextStep;

    protected override void OnEnable()
    {
        SetInvincible(true);
        _nextStep = World.Time.GameTime + StepSeconds;
    }

    protected override void Update()
    {
        var now = World.Time.GameTime;
        while (now >= _nextStep && GameObject.ActiveSelf)
        {
            _nextStep += StepSeconds;
            if (invincibleBar is null)
            {
                continue;
            }

            invincibleBar.FillAmount -= StepFill;
            if (invincibleBar.FillAmount <= 0f)
            {
                GameObject.SetActive(false);
            }
        }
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
}
