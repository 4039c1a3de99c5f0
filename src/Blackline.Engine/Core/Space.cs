/*
 * Selects world axes or the transform's own for relative movement.
 */
namespace Blackline.Engine;

public enum Space
{
    World,
    Self,
}
