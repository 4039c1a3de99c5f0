/*
 * Names the two axes of a rectangle, horizontal as 0 and vertical as 1.
 */
namespace Blackline.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
