namespace Duskwold.Engine.World.PathFinding;

public enum PathState
{
    /// <summary>Queued or being searched.</summary>
    Pending,
    Complete,
    Error,
}
