using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Shakes a camera about its local position while the shake lasts, then puts it back where it was.</summary>
public sealed class CameraShake : Component
{
    /// <summary>The short shake of the main menu's buttons.</summary>
    public const float MainMenuShake = 0.05f;

    public Transform? camTransform;

    public float shakeDuration;

    public float shakeAmount = 0.7f;

    public float decreaseFactor = 1f;

    public bool is_mainmenu;

    private Vector3 _originalPos;

    private bool _isShaking;

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable()
    {
        if (is_mainmenu)
        {
            shakeDuration = MainMenuShake;
        }

        _originalPos = camTransform!.LocalPosition;
    }

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            _isShaking = true;
            camTransform!.LocalPosition = _originalPos + (Rng.InsideUnitSphere * shakeAmount);
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else if (_isShaking)
        {
            // Only once after a shake, so that a camera moved by something else is not held in place.
            _isShaking = false;
            shakeDuration = 0f;
            camTransform!.LocalPosition = _originalPos;
        }
    }
}
