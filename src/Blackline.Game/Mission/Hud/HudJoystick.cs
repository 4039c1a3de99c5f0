using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// The movement joystick of the HUD: a drag that starts on its base feeds the movement axes through a touch
/// joystick, and its knobs show the movement axes as they are (keys move them too).
/// </summary>
public sealed class HudJoystick : Component
{
    /// <summary>The walking and the sprinting knob; whichever is shown moves.</summary>
    public RectTransform?[] knobs = [];

    /// <summary>Canvas units of drag, and of knob travel, for a full deflection.</summary>
    public float radius = 70f;

    [NonSerialized]
    private Selectable? _area;

    [NonSerialized]
    private TouchJoystick? _stick;

    protected override void Awake()
    {
        _area = GetComponent<Selectable>();
        _stick = new TouchJoystick(VirtualInput.State, radius);
    }

    protected override void Update()
    {
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        _stick!.Radius = MathF.Max(1f, radius * scale);
        var held = _area is { IsHeld: true } a && a.IsInteractable();
        if (held && !_stick.IsDragging)
        {
            Input.NoteTouch();
            var r = GetComponent<RectTransform>()!.ScreenRect;
            _stick.Begin(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), Input.PointerPosition);
        }
        else if (held)
        {
            _stick.Drag(Input.PointerPosition);
        }
        else if (_stick.IsDragging)
        {
            _stick.End();
        }

        var deflection = new Vector2(Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical));
        if (deflection.LengthSquared() > 1f)
        {
            deflection = Vector2.Normalize(deflection);
        }

        foreach (var knob in knobs)
        {
            if (Alive(knob))
            {
                knob!.AnchoredPosition = deflection * radius;
            }
        }
    }

    /// <summary>A joystick hidden mid-drag lets go of the axes.</summary>
    protected override void OnDisable()
    {
        if (_stick is { IsDragging: true })
        {
            _stick.End();
        }
    }
}
