using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>The health bar over an enemy's head: filled to its share of the health it started with, turned to the player.</summary>
public sealed class HeathBarControler : Component
{
    public GameObject? healthCanvas;

    public Image? healthBar;

    private float maxHealth;

    private SoldierHealth? _health;

    private Transform? _player;

    protected override void Start()
    {
        _health = GetComponentInParent<SoldierHealth>() ?? GetComponentInChildren<SoldierHealth>();
        maxHealth = _health?.health ?? 0f;
    }

    protected override void Update()
    {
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
