using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>
/// One visible piece of a prop: a unit mesh scaled, turned and placed by <see cref="Shape"/> in the prop's frame
/// (ground at y 0). Body pieces take the element's material when it names one.
/// </summary>
internal readonly record struct PropPart(Mesh Mesh, Block Shape, string Material, bool IsBody = false);
