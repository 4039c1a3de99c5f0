/*
 * Selects the shared mesh Primitives.Get returns; each value needs a case there.
 */
namespace Blackline.Engine.Rendering;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
