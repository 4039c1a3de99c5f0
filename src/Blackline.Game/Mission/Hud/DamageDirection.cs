using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>
/// Damage direction, when the player turns it on: a hit turns a marker round the cross-hair towards the gunfire
/// that most likely dealt it (the last one started, if just now), and the marker fades.
/// </summary>
public sealed class DamageDirection : Component
{
    /// <summary>Seconds the marker stays, then fades over the last third.</summary>
    public const float ShowSeconds = 1.2f;

    /// <summary>Gunfire this recent counts as the hit's source.</summary>
    public const float SourceWindow = 0.6f;

    public playercontroller? player;

    public CaptionFeed? gunfire;

    /// <summary>The marker: a pivot at the cross-hair, its arrow drawn above it, turned to the bearing.</summary>
    public RectTransform? pivot;

    public CanvasGroup? group;

    [NonSerialized]
    private float _health = float.NaN;

    [NonSerialized]
    private float _shownAt = float.NegativeInfinity;

    protected override void Update()
    {
        if (!Alive(player))
        {
            return;
        }

        var health = player!.hitpoints;
        var hurt = health < _health;
        _health = health;
        if (hurt && PlayerOptions.IsOn(World.Prefs, PlayerOptions.DamageDirection)
            && gunfire?.LastGunfire is { } shot && Time.GameTime - shot.Time <= SourceWindow
            && Camera.Main is { } view && Alive(pivot))
        {
            var bearing = HudDirections.Bearing(view.Transform, shot.Position);
            pivot!.Transform.LocalRotation = EulerMath.FromEuler(0f, 0f, -bearing);
            _shownAt = Time.GameTime;
        }

        if (Alive(group))
        {
            var age = Time.GameTime - _shownAt;
            var alpha = Math.Clamp((ShowSeconds - age) / (ShowSeconds / 3f), 0f, 1f);
            if (group!.Alpha != alpha)
            {
                group.Alpha = alpha;
            }
        }
    }
}
