using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// An on-screen control: while the pointer holds its button it holds the named control through the on-screen
/// input, and it lights up while that control is held from any device, so keys and pads show on it too.
/// </summary>
public sealed class TouchButton : Component
{
    /// <summary>The control it holds (see <see cref="InputNames"/>).</summary>
    public string buttonName = InputNames.Fire1;

    /// <summary>The picture tinted by state; the button's own when not set.</summary>
    public Graphic? graphic;

    /// <summary>The resting colour; auto-fire tints the fire buttons through it.</summary>
    public Color neutralColor = Color.White;

    public Color pressedColor = new(1f, 0.78f, 0.3f);

    [NonSerialized]
    private Selectable? button;

    [NonSerialized]
    private bool _feeding;

    /// <summary>The named control is held, by this button or by any device.</summary>
    public bool IsPressed => Input.GetButton(buttonName);

    protected override void Awake()
    {
        button = GetComponent<Selectable>();
        graphic ??= GetComponent<Graphic>();
    }

    protected override void Update()
    {
        var held = button is { IsHeld: true } b && b.IsInteractable();
        if (held != _feeding)
        {
            _feeding = held;
            VirtualInput.SetButton(buttonName, held, this);
            if (held)
            {
                Input.NoteTouch();
            }
        }

        Paint(IsPressed ? pressedColor : neutralColor);
    }

    /// <summary>A button hidden mid-press lets go, or its control would stay held with nothing to release it.</summary>
    protected override void OnDisable()
    {
        if (_feeding)
        {
            _feeding = false;
            VirtualInput.ReleaseAll(this);
        }

        Paint(neutralColor);
    }

    private void Paint(Color color)
    {
        if (Alive(graphic) && graphic!.Color != color)
        {
            graphic.Color = color;
        }
    }
}
