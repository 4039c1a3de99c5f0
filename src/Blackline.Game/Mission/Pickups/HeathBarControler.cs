using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>The health bar over an enemy's head: filled to its share of the health it came out with, turned to the player.</summary>
public sealed class HeathBarControler : Component
{
    public GameObject? healthCanvas;

    public Image? healthBar;

    private float maxHealth;

    private SoldierHealth? _health;

    private Transform? _player;

    // Set when the health the bar measures against has been read since the soldier was last switched on.
    private bool _measured;

    protected override void Awake() => _health = GetComponentInParent<SoldierHealth>() ?? GetComponentInChildren<SoldierHealth>();

    // A pooled soldier comes out again with the health its spawner gives it after taking it out: the bar reads it then.
    protected override void OnEnable() => _measured = false;

    // After the soldier's own scripts have moved it and written the bar, so the bar shows this frame's health, faced.
    protected override void LateUpdate()
    {
        if (!_measured && _health is not null)
        {
            maxHealth = _health.health;
            _measured = true;
        }

        if (!Alive(healthCanvas) || !healthCanvas!.ActiveSelf || _health is null || maxHealth <= 0f)
        {
            return;
        }

        if (healthBar is not null)
        {
            healthBar.FillAmount = Math.Clamp(_health.health / maxHealth, 0f, 1f);
        }

        if (!Alive(_player) || !_player!.GameObject.ActiveInHierarchy)
        {
            _player = GameObject.FindWithTag(Tags.Player)?.Transform;
        }

        if (_player is not null)
        {
            healthCanvas.Transform.LookAt(_player.Position);
        }
    }
}
