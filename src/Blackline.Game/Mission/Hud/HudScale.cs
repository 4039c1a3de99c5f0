using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;

namespace Blackline.Game.Mission;

/// <summary>Scales a HUD canvas by the player's HUD scale: a larger scale lays the HUD out on a smaller reference, so it draws bigger.</summary>
public sealed class HudScale : Component
{
    /// <summary>Scale above which the HUD has no room for <see cref="crowded"/>.</summary>
    public const float CrowdedAbove = 1.25f;

    /// <summary>Read-outs that a larger HUD would push into its neighbours (the call sign beside the health); hidden then.</summary>
    public GameObject?[] crowded = [];

    /// <summary>The minimap's camera, whose view sits in the frame this canvas draws; it scales with it from the top left.</summary>
    public Camera? miniMap;

    [NonSerialized]
    private CanvasScaler? _scaler;

    [NonSerialized]
    private ViewportRect _miniMapRect;

    [NonSerialized]
    private Vector2 _reference;

    [NonSerialized]
    private float _applied = 1f;

    protected override void Awake()
    {
        _scaler = GetComponent<CanvasScaler>();
        _reference = _scaler?.ReferenceResolution ?? Vector2.Zero;
    }

    protected override void Start() => _miniMapRect = miniMap?.Rect ?? default;

    protected override void Update()
    {
        var scale = PlayerOptions.Get(World.Prefs, PlayerOptions.HudScale);
        if (_scaler is not null && scale != _applied)
        {
            _applied = scale;
            _scaler.ReferenceResolution = _reference / scale;
            HudObjects.SetAll(crowded, scale <= CrowdedAbove);
            if (miniMap is not null)
            {
                var r = _miniMapRect;
                var top = (1f - r.Y - r.Height) * scale;
                miniMap.Rect = new ViewportRect(r.X * scale, 1f - top - (r.Height * scale), r.Width * scale, r.Height * scale);
            }
        }
    }
}
