using Blackline.Engine.Input;

namespace Blackline.Engine.Tests.Input;

/// <summary>Notes, frame by frame, what its Update sees of one button.</summary>
internal sealed class ButtonWatcher : Component
{
    public string Button { get; set; } = InputNames.Jump;

    public List<string> Seen { get; } = [];

    protected override void Update()
    {
        var state = Engine.Input.Input.GetButtonDown(Button) ? "down"
            : Engine.Input.Input.GetButtonUp(Button) ? "up"
            : Engine.Input.Input.GetButton(Button) ? "held"
            : "-";
        Seen.Add(state);
    }
}
