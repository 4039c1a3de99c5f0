/*
 * Tells a Light whether it is directional or a point.
 */
namespace Blackline.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}
