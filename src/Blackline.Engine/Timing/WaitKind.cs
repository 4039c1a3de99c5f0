/*
 * Names which test RoutineRunner applies before it resumes a routine.
 */
namespace Blackline.Engine.Timing;

internal enum WaitKind
{
    Frame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    Condition,
    Routine,
}
