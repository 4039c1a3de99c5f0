using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Hides its own object when it is switched off, so a parent switched back on leaves it off.</summary>
public sealed class DisableObjOnDisableScript : Component
{
    protected override void OnDisable() => GameObject.SetActive(false);
}
