namespace Blackline.Engine.Physics;

/// <summary>One trigger event for a pair, with the rigidbodies each side moved with when it was raised.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, long Key, Collider A, Rigidbody? BodyA, Collider B, Rigidbody? BodyB);
