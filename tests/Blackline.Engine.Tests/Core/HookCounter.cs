namespace Blackline.Engine.Tests.Core;

/// <summary>Counts the lifecycle hooks it receives; copies start from the template's counts (zero).</summary>
internal sealed class HookCounter : Component
{
    public int Awakes;
    public int Enables;
    public int Disables;
    public int Destroys;

    protected override void Awake() => Awakes++;

    protected override void OnEnable() => Enables++;

    protected override void OnDisable() => Disables++;

    protected override void OnDestroy() => Destroys++;
}
