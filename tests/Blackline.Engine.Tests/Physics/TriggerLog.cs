using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

/// <summary>Writes "name: Enter other" lines for every trigger event it receives into a shared list.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Lines { get; set; } = [];

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"{Name}: Enter {other.Name}");

    protected override void OnTriggerStay(Collider other) => Lines.Add($"{Name}: Stay {other.Name}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"{Name}: Exit {other.Name}");
}
