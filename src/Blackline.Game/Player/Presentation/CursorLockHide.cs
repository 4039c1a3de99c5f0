using Blackline.Engine;
using Blackline.Engine.Input;

namespace Blackline.Game.Player;

/// <summary>Keeps the pointer hidden and captured for looking while its object is active.</summary>
public sealed class CursorLockHide : Component
{
    protected override void Start() => Input.CursorLocked = true;

    protected override void Update() => Input.CursorLocked = true;
}
