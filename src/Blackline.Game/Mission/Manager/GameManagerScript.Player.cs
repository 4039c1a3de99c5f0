using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript : IPlayerMission
{
    /// <summary>The head rig; its animator takes the trigger "ExplosionShake".</summary>
    public GameObject? playerHead;

    /// <summary>Everything that makes up the first-person controller, switched as a group.</summary>
    public GameObject?[] FPSPlayerData = [];

    /// <summary>Its sensitivity is the touch look sensitivity.</summary>
    public HorizontalLook? playerRotator;

    bool IPlayerMission.isInvincible => isInvincible;

    /// <summary>Teleports the player onto <paramref name="playerPos"/> and brings up the primary weapon.</summary>
    public void ResetPlayerFPSPosition(Transform playerPos)
    {
        if (!Alive(player))
        {
            return;
        }

        player!.SetActive(false);
        player.Transform.SetPositionAndRotation(playerPos.Position, playerPos.Rotation);
        ToSetFpsController(true);
        player.SetActive(true);
        player.GetComponentInChildren<weaponselector>()?.EquipPrimaryWeapon();
    }

    /// <summary>Copies placement; a player body is hidden during the move so its controller does not sweep there.</summary>
    public void ResetPlayerModelPosition(Transform _object, Transform toSetPos)
    {
        var isPlayer = _object.GetComponent<playercontroller>() is not null;
        if (isPlayer)
        {
            _object.GameObject.SetActive(false);
        }

        _object.SetPositionAndRotation(toSetPos.Position, toSetPos.Rotation);
        if (isPlayer && !_object.GameObject.ActiveSelf)
        {
            _object.GameObject.SetActive(true);
        }
    }

    public void ToSetFpsController(bool toSet)
    {
        foreach (var part in FPSPlayerData)
        {
            part?.SetActive(toSet);
        }
    }

    public void SwitchToFPSController() => ToSetFpsController(true);

    public void ToSetTouchSensitivity(float amount)
    {
        if (Alive(playerRotator))
        {
            playerRotator!.normalSens = amount;
        }
    }

    /// <summary>Kills the player from outside; the controller runs its death on its next frame.</summary>
    public void DoPlayerDie()
    {
        var body = player?.GetComponent<playercontroller>();
        if (body is not null)
        {
            body.hitpoints = -1;
        }
    }

    public void DoPlayerExplosionShake() => playerHead?.GetComponent<Animator>()?.SetTrigger("ExplosionShake");
}
