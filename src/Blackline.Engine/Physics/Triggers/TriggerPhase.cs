/*
 * Names the moments of an overlap that TriggerTracker queues and delivers.
 */
namespace Blackline.Engine.Physics;

internal enum TriggerPhase : byte
{
    Enter,
    Stay,
    Exit,
}
