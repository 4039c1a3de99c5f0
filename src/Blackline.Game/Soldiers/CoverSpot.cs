using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Game.Soldiers;

/// <summary>A place behind an obstacle, hidden from a threat, with the spot to peek out from.</summary>
/// <param name="Point">Where to crouch, on the walkable ground.</param>
/// <param name="PeekPoint">Where standing gives a clear line to the threat (the same point when standing up is enough).</param>
/// <param name="Cover">The obstacle.</param>
/// <param name="Threat">The point the spot hides from.</param>
public readonly record struct CoverSpot(Vector3 Point, Vector3 PeekPoint, Collider Cover, Vector3 Threat);
