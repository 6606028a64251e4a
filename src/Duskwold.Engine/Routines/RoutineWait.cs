/*
 * Decides which scheduler pass may step a routine: EndOfFrame after drawing, the rest after
 * Update.
 */
namespace Duskwold.Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    Seconds,
    Until,
    While,
    Routine,
    Operation,
    Task,
}
