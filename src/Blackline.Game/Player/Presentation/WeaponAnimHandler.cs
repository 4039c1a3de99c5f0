using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>Lets an animation switch a weapon object on and off; switched off, it waits at <see cref="DisabledPos"/>.</summary>
public sealed class WeaponAnimHandler : Component
{
    public Transform? DisabledPos;

    public void DisabledWeapon() => GameObject.SetActive(false);

    public void EnabledWeapon() => GameObject.SetActive(true);

    protected override void OnDisable()
    {
        if (DisabledPos is not null)
        {
            Transform.Position = DisabledPos.Position;
        }
    }
}
