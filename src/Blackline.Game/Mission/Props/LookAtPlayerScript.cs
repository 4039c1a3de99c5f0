using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Keeps a health bar turned towards the player.</summary>
public sealed class LookAtPlayerScript : Component
{
    public Transform? target;

    /// <summary>The health bar to turn.</summary>
    public Transform? HB;

    protected override void Awake()
    {
        var gm = GameManagerScript.Instance;
        if (Alive(gm) && gm!.player is { } player)
        {
            target = player.Transform;
        }
    }

    protected override void Update()
    {
        if (target is { IsDestroyed: false } && HB is not null)
        {
            HB.LookAt(target);
        }
    }
}
