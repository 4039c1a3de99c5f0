using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>The controls of play: auto-fire, sprint, crouch and the cross-hair with the look it slows.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Scenes and the hit-scan aim know the cross-hair object and operation by these names.")]
public sealed partial class GP_UIManagerScript : IInGameHud
{
    public const int KnifeSlot = 23;

    /// <summary>The look slows to this while the cross-hair rests on an enemy, so aim holds on target.</summary>
    public const float OnEnemySensitivity = 0.5f;

    /// <summary>The first fire button's scale with auto-fire on: smaller, since the gun fires by itself on enemies.</summary>
    public static readonly Vector3 AutoFireButtonScale = new(2f, 2f, 2f);

    public static readonly Vector3 ManualFireButtonScale = new(2.84576f, 2.84576f, 2.84576f);

    public Image?[] crossHairImages = [];

    /// <summary>Extra cross-hair while firing at an enemy.</summary>
    public GameObject? onEnemyShootCrosshair;

    public Color crosshairColorOnCompanion = new(0.2f, 0.6f, 1f);

    public HorizontalLook? rotCameraX;

    public VerticalLook? rotCameraY;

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

    bool IInGameHud.isGamePause => isGamePause;

    GameObject[] IInGameHud.controllerUI => [.. controllerUI.OfType<GameObject>()];

    void IInGameHud.TriggerScreen(int screen, int option) => TriggerScreen(screen, option);

    /// <summary>Applies the stored auto-fire setting to the firer and the fire buttons.</summary>
    public void SetFireState()
    {
        var on = Prefs.GetInt(PrefKeys.IsAutoFire) == 1;
        if (!on)
        {
            var live = instance;
            if (Alive(live))
            {
                live!.SetCrossHairOnEnemy(false);
            }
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

        ShowPair(btnAutoFire, on ? 0 : 1);
        ShowPair(btnAutoFireGP, on ? 0 : 1);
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
            rayCast!.isAutoFire = Prefs.GetInt(PrefKeys.IsAutoFire) == 1;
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
        if (onEnemy)
        {
            TintCrossHair(Color.Red);
            if (Input.GetButton(InputNames.Fire1))
            {
                onEnemyShootCrosshair?.SetActive(true);
            }

            if (inventoryHandler?.selectedWeaponID != KnifeSlot && Alive(rotCameraX))
            {
                rotCameraX!.normalSens = OnEnemySensitivity;
            }

            return;
        }

        TintCrossHair(Color.Green);
        onEnemyShootCrosshair?.SetActive(false);
        if (defaultSensitivity > 0f && Alive(rotCameraX))
        {
            rotCameraX!.normalSens = defaultSensitivity;
        }
    }

    public void SetCrossHairOnCompanion(bool onCompanion) => TintCrossHair(onCompanion ? crosshairColorOnCompanion : Color.White);

    /// <summary>A shot went off at an enemy: the extra cross-hair shows until the aim leaves it.</summary>
    public void OnEnemyShootCrossHair() => onEnemyShootCrosshair?.SetActive(true);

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
