/*
 * Turns lifecycle hooks into "label.hook" entries, so that tests can assert their order.
 */
namespace Blackline.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Assign one list to several recorders to see their hooks interleaved; by default each has its
    /// own.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    /// <summary>
    /// Runs inside the hook, after its entry is written, so a callback can act mid-lifecycle and
    /// anything it triggers is journaled later.
    /// </summary>
    public Action<Recorder, string>? OnHook { get; set; }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    private void Note(string hook)
    {
        Journal.Add($"{Label}.{hook}");
        OnHook?.Invoke(this, hook);
    }
}
