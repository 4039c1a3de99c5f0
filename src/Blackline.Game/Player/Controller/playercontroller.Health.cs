using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.UI;
using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>Health, damage, death and the HUD indicators the player owns.</summary>
public sealed partial class playercontroller
{
    public float maxhitpoints = 1000;
    public float hitpoints = 1000;
    public float regen = 100;
    public float playerHealthDiveder = 100;
    public Text? healthtext;
    public Image?[] healthBar = [];
    public AudioClip?[] hurtsounds = [];
    public Animator? damageScreen;
    public GameObject? Deadplayer;
    public GameObject? TDM_Deadplayer;
    public raycastfire? rFire;
    public Transform? recoilCamera;
    public GameObject?[] insulinTutorial = [];
    public GameObject? lowAmmoTM;
    public GameObject? reloadingTM;

    /// <summary>Id, within its team, of whoever hurt the player last; the team match credits that soldier with the player's death.</summary>
    public int lastHitBy = Hit.Unknown;

    /// <summary>Team of whoever hurt the player last; no side until a known shooter does.</summary>
    public int lastHitTeam = Teams.None;

    private int _shownHealthValue = int.MinValue;

    /// <summary>The plain "Damage" message: a hit known only by its amount.</summary>
    public void Damage(float damage) => Damage(Hit.OfAmount(damage));

    /// <summary>Takes damage unless the mission or the command line makes the player invincible; hurt sound and overlay only while no footsteps play.</summary>
    public void Damage(Hit hit)
    {
        if (PlayerLinks.Mission is { isInvincible: true } || Launch.LaunchOptions.Current.Invincible)
        {
            return;
        }

        if (myAudioSource is not { IsPlaying: true } && hitpoints >= 0)
        {
            PlayHurtSound();
            damageScreen?.SetTrigger("isHit");
        }

        if (hit.HasShooter)
        {
            lastHitBy = hit.ShooterId;
            lastHitTeam = hit.ShooterTeam;
        }

        hitpoints -= hit.Amount;
        PlayerHarm.Record(hit.Amount);
    }

    public void IsLowAmmo(bool toSet) => lowAmmoTM?.SetActive(toSet);

    public void IsReloading(bool toSet)
    {
        if (toSet)
        {
            lowAmmoTM?.SetActive(false);
            reloadingTM?.SetActive(true);
        }
        else
        {
            reloadingTM?.SetActive(false);
        }
    }

    public void ToSetRun(bool toSet)
    {
    }

    /// <summary>Plays a hurt sound other than the last one: slot 0 always holds the clip played last.</summary>
    private void PlayHurtSound()
    {
        if (hurtsounds.Length < 2 || myAudioSource2 is null)
        {
            return;
        }

        // Drawing from 1 up leaves out slot 0, the last clip. With [A, B, C] and i = 2, C plays
        // and the swap below leaves [C, B, A], so the next draw is B or A. Two clips are the least
        // this works with.
        var i = Rng.RangeInclusive(1, hurtsounds.Length - 1);
        var clip = hurtsounds[i];
        myAudioSource2.Clip = clip;
        myAudioSource2.Pitch = 0.9f + (Rng.Value * 0.1f);
        if (PlayerSound.Enabled)
        {
            myAudioSource2.Play();
        }

        hurtsounds[i] = hurtsounds[0];
        hurtsounds[0] = clip;
    }

    private void Die()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is { selectedMode: 1 })
        {
            GameObject.SetActive(false);
            PlayerLinks.Hud?.ToSetTDMPlayerUI(false);
            PlayerLinks.TeamMatch?.IncreamntInTeamADeathsCounter(rFire?.playerID ?? 0);
            if (TDM_Deadplayer is not null)
            {
                // From the match's kept copies: the player falls a dozen times a match.
                Pool.Take(TDM_Deadplayer, Transform.Position, Transform.Rotation);
            }

            PlayerLinks.TeamMatch?.RespawnPlayer();
        }
        else
        {
            if (Deadplayer is not null)
            {
                Instantiate(Deadplayer, Transform.Position, Transform.Rotation);
            }

            Destroy(GameObject);
        }

        damageScreen?.SetTrigger("isDeath");
    }

    private void RefreshHealthHud()
    {
        if (healthtext is not null)
        {
            // The killing shot takes health below nothing; the HUD reads 0 rather than a number below it.
            var shown = MathF.Max(0f, hitpoints);
            var value = HealthRules.HealthValue(shown);
            if (value != _shownHealthValue)
            {
                _shownHealthValue = value;
                healthtext.Value = HealthRules.HealthText(shown);
            }
        }

        var fill = maxhitpoints > 0 ? hitpoints / maxhitpoints : 0;
        foreach (var bar in healthBar)
        {
            if (bar is not null)
            {
                bar.FillAmount = fill;
            }
        }
    }

    /// <summary>Shows the health-kit hint once per installation, when health first falls into the warning band with a kit owned.</summary>
    private void CheckKitHint()
    {
        var mode = MMDataPersistenceHolderScript.Instance?.selectedMode ?? 0;
        var index = mode == 0 ? 0 : 1;
        if (index >= healthBar.Length || healthBar[index] is not { } bar)
        {
            return;
        }

        // The band test comes first, so the stored preferences are read only while health is
        // inside the band.
        if (!HealthRules.InHintBand(bar.FillAmount)
            || Prefs.GetInt(PrefKeys.InsulinTutorial, 0) != 0
            || Prefs.GetInt(PrefKeys.HaveHealthKit, 0) < 1)
        {
            return;
        }

        foreach (var hint in insulinTutorial)
        {
            hint?.SetActive(true);
        }

        Prefs.SetInt(PrefKeys.InsulinTutorial, 1);
    }
}
