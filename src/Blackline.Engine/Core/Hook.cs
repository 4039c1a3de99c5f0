/*
 * Names a component's lifecycle hooks; trigger callbacks are not among them.
 */
namespace Blackline.Engine;

internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
