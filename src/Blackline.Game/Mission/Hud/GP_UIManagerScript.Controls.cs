/*
 * Drives the HUD parts that follow the player's controls: cross-hair colour, look speed, the
 * crouch button and the team-match group. Awake schedules the stored sensitivity, which goes to
 * both look components and into defaultSensitivity. After that, aiming at an enemy overwrites the
 * horizontal speed and leaving the enemy writes defaultSensitivity back, so that field must hold
 * the player's setting, not the slowed one.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

public sealed partial class GP_UIManagerScript : IInGameHud
{
    public const int KnifeSlot = 23;

    /// <summary>The look slows to this while the cross-hair rests on an enemy, so aim holds on target.</summary>
    public const float OnEnemySensitivity = 0.5f;

    private const float DefaultSensitivityDelay = 1.5f;
    private const float FirstRunSensitivity = 2.6f;

    public Image?[] crossHairImages = [];

    /// <summary>Extra cross-hair while firing at an enemy.</summary>
    public GameObject? onEnemyShootCrosshair;

    public Color crosshairColorOnCompanion = new(0.2f, 0.6f, 1f);

    public HorizontalLook? rotCameraX;

    public VerticalLook? rotCameraY;

    /// <summary>Restored when the cross-hair leaves an enemy.</summary>
    public float defaultSensitivity;

    /// <summary>Its selected weapon tells whether the knife is out.</summary>
    public IWeaponPanel? inventoryHandler;

    /// <summary>[0] crouched, [1] standing.</summary>
    public Sprite?[] btnCrouchSprites = [];

    /// <summary>The crouch button's picture.</summary>
    public Image? btnCrouchAnimator;

    bool IInGameHud.isGamePause => isGamePause;

    /// <summary>
    /// Null entries are dropped into a new array on each read, so changing the result does not
    /// change the HUD's own list.
    /// </summary>
    GameObject[] IInGameHud.controllerUI => [.. controllerUI.OfType<GameObject>()];

    /// <summary>
    /// The option becomes the delay in real seconds: 2 opens the screen two seconds later.
    /// </summary>
    void IInGameHud.TriggerScreen(int screen, int option) => TriggerScreen(screen, option);

    public void SetCrossHairOnEnemy(bool onEnemy)
    {
        if (onEnemy)
        {
            TintCrossHair(Color.Red);
            if (Input.GetButton(InputNames.Fire1))
            {
                onEnemyShootCrosshair?.SetActive(true);
            }

            // The knife keeps its look speed; without an inventory handler, null differs from 23,
            // so the slowdown still applies.
            if (inventoryHandler?.selectedWeaponID != KnifeSlot && Alive(rotCameraX))
            {
                rotCameraX!.normalSens = OnEnemySensitivity;
            }

            return;
        }

        TintCrossHair(Color.Green);
        onEnemyShootCrosshair?.SetActive(false);
        // Until the delayed setup has run, defaultSensitivity can still be 0; the check keeps that
        // 0 off the look component.
        if (defaultSensitivity > 0f && Alive(rotCameraX))
        {
            rotCameraX!.normalSens = defaultSensitivity;
        }
    }

    public void SetCrossHairOnCompanion(bool onCompanion) => TintCrossHair(onCompanion ? crosshairColorOnCompanion : Color.White);

    public void SetBtnCrouchState(bool toSet)
    {
        var index = toSet ? 0 : 1;
        // With a single sprite, standing (index 1) leaves the picture unchanged instead of reading
        // past the array.
        if (Alive(btnCrouchAnimator) && index < btnCrouchSprites.Length)
        {
            btnCrouchAnimator!.Sprite = btnCrouchSprites[index];
        }
    }

    public void ToSetTDMPlayerUI(bool toSet) => SetAll(TDMPlayerUI, toSet);

    /// <summary>The stored look sensitivity onto both look components.</summary>
    public void SetDefaultSensitivity()
    {
        defaultSensitivity = Prefs.GetFloat(PrefKeys.ControllerSensitivity, FirstRunSensitivity);
        if (Alive(rotCameraX))
        {
            rotCameraX!.normalSens = defaultSensitivity;
        }

        if (Alive(rotCameraY))
        {
            rotCameraY!.normalSens = defaultSensitivity;
        }
    }

    private void ScheduleDefaultSensitivity() => Invoke(nameof(SetDefaultSensitivity), DefaultSensitivityDelay);

    private void TintCrossHair(Color color)
    {
        foreach (var image in crossHairImages)
        {
            // An image that already has the colour is not written again, so repeated calls with
            // the same state change nothing.
            if (image is not null && image.Color != color)
            {
                image.Color = color;
            }
        }
    }
}
