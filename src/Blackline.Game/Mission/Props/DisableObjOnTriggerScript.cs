namespace Blackline.Game.Mission;

/// <summary>On the player's first entry, hides its own object (a marker the player has reached).</summary>
public sealed class DisableObjOnTriggerScript : PlayerTriggerOnce
{
    protected override void OnPlayerEntered() => GameObject.SetActive(false);
}
