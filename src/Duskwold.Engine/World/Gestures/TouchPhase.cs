/*
 * Tells how a finger slot differs from the previous frame's.
 */
namespace Duskwold.Engine.World.Gestures;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
