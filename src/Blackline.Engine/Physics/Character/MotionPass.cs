namespace Blackline.Engine.Physics;

/// <summary>The three legs of a character move: lift (jump and step-up), walk, settle.</summary>
internal enum MotionPass : byte
{
    Up,
    Side,
    Down,
}
