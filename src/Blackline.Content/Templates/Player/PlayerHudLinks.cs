using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.UI;

namespace Blackline.Content.Templates.Player;

/// <summary>The HUD pieces the player rig writes to; the scene that owns the HUD hands them in.</summary>
public sealed record PlayerHudLinks
{
    public Text? AmmoText { get; init; }

    public Text? ClipSizeText { get; init; }

    public Text? GrenadeText { get; init; }

    public Text? HealthText { get; init; }

    /// <summary>Entry 0 the single-player bar, entry 1 the team-match bar.</summary>
    public Image?[] HealthBars { get; init; } = [null, null];

    public GameObject? Aim { get; init; }

    public GameObject? LowAmmo { get; init; }

    public GameObject? Reloading { get; init; }

    public GameObject? RunButton { get; init; }

    public GameObject?[] HealthKitHint { get; init; } = [];

    public Animator? CrossHair { get; init; }

    public Animator? DamageScreen { get; init; }
}
