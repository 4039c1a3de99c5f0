using System.Numerics;

namespace Blackline.Content.Templates.Guns;

/// <summary>
/// How a gun's moving part cycles after a shot: it waits <paramref name="Delay"/> seconds, runs back by
/// <paramref name="Travel"/> (model space) in <paramref name="Back"/> seconds and returns in <paramref name="Return"/>.
/// </summary>
public sealed record GunAction(Vector3 Travel, float Delay, float Back, float Return);
