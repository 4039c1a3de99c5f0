using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Player;

/// <summary>
/// Takes the blows that reach a mine as the "Damage" message: each of the player's bullets or strikes wears it by
/// the same amount whatever the gun; the soldiers' fire passes it by.
/// </summary>
public sealed class MineWear : Component, IDamageable
{
    public const float BulletWear = 25;

    [NonSerialized]
    private LandMineHandler? _mine;

    protected override void Awake() => _mine = GetComponent<LandMineHandler>();

    // A blow travels up from the mine through what holds it: each is made ready for it now, so the first bullet
    // that strikes the mine in play allocates nothing.
    protected override void Start()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.GameObject.PrepareMessage<Hit>(Messages.Damage);
        }
    }

    public void Damage(Hit hit)
    {
        if (hit.ShooterTeam == Teams.Player)
        {
            _mine?.DoDamage(BulletWear);
        }
    }
}
