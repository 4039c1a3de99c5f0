namespace Blackline.Engine.Tests.Core;

/// <summary>Counts its per-frame hooks, and can ask for one delayed call.</summary>
internal sealed class Ticker : Component
{
    public int Updates { get; private set; }

    public int LateUpdates { get; private set; }

    public int Pings { get; private set; }

    public void Ping() => Pings++;

    protected override void Update() => Updates++;

    protected override void LateUpdate() => LateUpdates++;
}
