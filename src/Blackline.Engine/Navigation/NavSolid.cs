using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>Where one box fills one grid column, and the normal of its top there.</summary>
internal readonly record struct NavSolid(int Column, float Bottom, float Top, Vector3 Normal);
