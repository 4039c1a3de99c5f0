using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>On the player's first entry, sets every listed object active or inactive.</summary>
public sealed class ObjectEnableOnTriggerScript : PlayerTriggerOnce
{
    public GameObject?[] objectToEnable = [];

    public bool toSet = true;

    protected override void OnPlayerEntered() => SceneObjectSwitch.SetAll(objectToEnable, toSet);
}
