using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Mission;

/// <summary>
/// A failing lamp: its light drops out for a moment now and then. The pattern is a fixed function of the game
/// time and the lamp's place, so it draws nothing from the game's random source and every run flickers alike.
/// </summary>
public sealed class FlickerLightScript : Component
{
    /// <summary>Time slots per second; a drop-out lasts one slot.</summary>
    public float slotsPerSecond = 9f;

    /// <summary>Share of slots in which the lamp is out.</summary>
    public float outShare = 0.12f;

    /// <summary>Share of the full intensity left while the lamp is out.</summary>
    public float dimTo = 0.1f;

    private Light? _light;
    private float _full;
    private float _phase;

    protected override void Awake()
    {
        _light = GetComponent<Light>();
        _full = _light?.Intensity ?? 0f;
        var at = Transform.Position;
        _phase = (at.X * 3.17f) + (at.Z * 1.91f);
    }

    protected override void OnDisable()
    {
        if (_light is not null)
        {
            _light.Intensity = _full;
        }
    }

    protected override void Update()
    {
        if (_light is null)
        {
            return;
        }

        var slot = MathF.Floor(Time.GameTime * slotsPerSecond);
        var hash = MathF.Sin((slot * 12.9898f) + _phase) * 43758.547f;
        var isOut = hash - MathF.Floor(hash) < outShare;
        _light.Intensity = isOut ? _full * dimTo : _full;
    }
}
