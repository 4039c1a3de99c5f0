/*
 * Names the states a Selectable shows and whether it tints.
 */
namespace Blackline.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum Transition
{
    None,
    ColorTint,
}
