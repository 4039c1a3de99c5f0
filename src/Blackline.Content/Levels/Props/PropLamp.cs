using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>The light a lamp prop gives, in the prop's frame.</summary>
internal readonly record struct PropLamp(Vector3 Position, Color Color, float Intensity, float Range);
