using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The touch controls of play: which control groups show, auto-fire with the fire buttons, sprint, crouch, and the
/// cross-hair with the look it slows (through the <see cref="PlaySettings"/> beside it).
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Scenes and the hit-scan aim know the cross-hair object and operation by these names.")]
public sealed class PlayControls : Component
{
    public const int KnifeSlot = 23;

    /// <summary>The first fire button's scale with auto-fire on: smaller, since the gun fires by itself on enemies.</summary>
    public static readonly Vector3 AutoFireButtonScale = new(2f, 2f, 2f);

    public static readonly Vector3 ManualFireButtonScale = new(2.84576f, 2.84576f, 2.84576f);

    private const float StoredStateDelay = 1f;

    /// <summary>Player controls of missions; hidden during cutscenes.</summary>
    public GameObject?[] controllerUI = [];

    /// <summary>Player controls of the team match.</summary>
    public GameObject?[] TDMPlayerUI = [];

    /// <summary>The touch controls' canvas, switched with the team-match controls.</summary>
    public Canvas? touchRigCanvas;

    public Image?[] crossHairImages = [];

    /// <summary>Extra cross-hair while firing at an enemy.</summary>
    public GameObject? onEnemyShootCrosshair;

    public Color crosshairColorOnCompanion = new(0.2f, 0.6f, 1f);

    /// <summary>Its selected weapon tells whether the knife is out.</summary>
    public IWeaponPanel? inventoryHandler;

    /// <summary>[0] crouched, [1] standing.</summary>
    public Sprite?[] btnCrouchSprites = [];

    /// <summary>The crouch button's picture.</summary>
    public Image? btnCrouchAnimator;

    /// <summary>[0] shown while auto-fire is on, [1] while it is off (settings screen).</summary>
    public GameObject?[] btnAutoFire = [];

    /// <summary>[0] shown while auto-fire is on, [1] while it is off (in play).</summary>
    public GameObject?[] btnAutoFireGP = [];

    /// <summary>The fire buttons; their resting colour follows auto-fire.</summary>
    public TouchButton?[] btnFireSprite = [];

    /// <summary>[0] is scaled by auto-fire.</summary>
    public GameObject?[] btnFireObj = [];

    public Image? btnAutoFireImage_;

    public Color autoFireColor = new(1f, 0.55f, 0.2f);

    /// <summary>Its auto-fire follows the stored setting.</summary>
    public raycastfire? rayCast;

    /// <summary>Sprint toggle; yellow while sprinting.</summary>
    public Button? btnRun;

    /// <summary>The joystick knob while walking.</summary>
    public GameObject? joystickNob;

    /// <summary>The joystick knob while sprinting.</summary>
    public GameObject? demoJoyStickNob;

    public playercontroller? _playercontroller;

    /// <summary>A shape shown round the cross-hair over an enemy with a colour-blind safe palette: not colour alone.</summary>
    public GameObject? enemyMarker;

    /// <summary>Flashed on every shot at an enemy, with hit markers on; it hides itself.</summary>
    public GameObject? hitMarker;

    [NonSerialized]
    private PlaySettings? _look;

    private static bool StoredAutoFire => Prefs.GetInt(PrefKeys.IsAutoFire) == 1;

    private PlaySettings? Look => _look ??= GetComponent<PlaySettings>();

    public void ToSetPlayerUI(bool toSet) => HudObjects.SetAll(controllerUI, toSet);

    /// <summary>The team-match controls and the touch controls' canvas with them.</summary>
    public void ToSetTDMPlayerUI(bool toSet)
    {
        HudObjects.SetAll(TDMPlayerUI, toSet);
        if (Alive(touchRigCanvas))
        {
            touchRigCanvas!.Enabled = toSet;
        }
    }

    /// <summary>Applies the stored auto-fire setting to the firer and the fire buttons.</summary>
    public void SetFireState()
    {
        var on = StoredAutoFire;
        if (!on)
        {
            // The cross-hair of the live HUD, which the player rig talks to.
            PlayerLinks.Hud?.SetCrossHairOnEnemy(false);
        }

        if (Alive(rayCast))
        {
            rayCast!.isAutoFire = on;
        }

        var tint = on ? autoFireColor : Color.White;
        foreach (var button in btnFireSprite)
        {
            if (Alive(button))
            {
                button!.neutralColor = tint;
            }
        }

        if (btnFireObj.Length > 0 && Alive(btnFireObj[0]))
        {
            btnFireObj[0]!.Transform.LocalScale = on ? AutoFireButtonScale : ManualFireButtonScale;
        }

        if (Alive(btnAutoFireImage_))
        {
            btnAutoFireImage_!.Color = tint;
        }

        HudObjects.ShowPair(btnAutoFire, on);
        HudObjects.ShowPair(btnAutoFireGP, on);
    }

    public void OnAutoFireClick()
    {
        Prefs.SetInt(PrefKeys.IsAutoFire, Prefs.GetInt(PrefKeys.IsAutoFire) == 0 ? 1 : 0);
        SetFireState();
    }

    /// <summary>The firer's auto-fire from the stored setting alone.</summary>
    public void ToSetState()
    {
        if (Alive(rayCast))
        {
            rayCast!.isAutoFire = StoredAutoFire;
        }
    }

    /// <summary>Toggles sprinting: the button turns yellow and the joystick shows its sprint knob.</summary>
    public void StartSprint()
    {
        if (!Alive(_playercontroller))
        {
            return;
        }

        var run = !_playercontroller!.isRun;
        _playercontroller.isRun = run;
        var picture = btnRun?.TargetGraphic ?? btnRun?.GetComponent<Graphic>();
        if (Alive(picture))
        {
            picture!.Color = run ? Color.Yellow : Color.White;
        }

        joystickNob?.SetActive(!run);
        demoJoyStickNob?.SetActive(run);
    }

    public void SetBtnCrouchState(bool toSet)
    {
        var index = toSet ? 0 : 1;
        if (Alive(btnCrouchAnimator) && index < btnCrouchSprites.Length)
        {
            btnCrouchAnimator!.Sprite = btnCrouchSprites[index];
        }
    }

    public void SetCrossHairOnEnemy(bool onEnemy)
    {
        var colors = Palettes.Of(Prefs.GetInt(DesktopPrefKeys.Palette, Palettes.Standard));
        enemyMarker?.SetActive(onEnemy && Prefs.GetInt(DesktopPrefKeys.Palette, Palettes.Standard) != Palettes.Standard);
        if (onEnemy)
        {
            TintCrossHair(colors.OnEnemy);
            if (Input.GetButton(InputNames.Fire1))
            {
                onEnemyShootCrosshair?.SetActive(true);
            }

            if (inventoryHandler?.selectedWeaponID != KnifeSlot)
            {
                Look?.SlowLookOnEnemy();
            }

            return;
        }

        TintCrossHair(colors.OffEnemy);
        onEnemyShootCrosshair?.SetActive(false);
        Look?.RestoreLook();
    }

    /// <summary>Over a companion: the scene's companion colour, or the palette's when a safe palette is chosen.</summary>
    public void SetCrossHairOnCompanion(bool onCompanion)
    {
        var palette = Prefs.GetInt(DesktopPrefKeys.Palette, Palettes.Standard);
        var companion = palette == Palettes.Standard ? crosshairColorOnCompanion : Palettes.Of(palette).OnCompanion;
        TintCrossHair(onCompanion ? companion : Color.White);
    }

    /// <summary>A shot went off at an enemy: the extra cross-hair shows until the aim leaves it, and a hit marker flashes if wanted.</summary>
    public void OnEnemyShootCrossHair()
    {
        onEnemyShootCrosshair?.SetActive(true);
        if (hitMarker is not null && Prefs.GetInt(DesktopPrefKeys.HitMarkers) == 1)
        {
            // Shown again from the start: its timer runs from when it is switched on.
            hitMarker.SetActive(false);
            hitMarker.SetActive(true);
        }
    }

    protected override void Awake()
    {
        SetFireState();
        if (MMDataPersistenceHolderScript.Instance is { selectedMode: PlayModes.Missions })
        {
            Invoke(nameof(ToSetState), StoredStateDelay);
        }
    }

    private void TintCrossHair(Color color)
    {
        foreach (var image in crossHairImages)
        {
            if (image is not null && image.Color != color)
            {
                image.Color = color;
            }
        }
    }
}
