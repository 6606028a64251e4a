using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>A path from a start point to an end point.</summary>
public sealed class ABPath : PathRequest
{
    public Vector3 EndPoint { get; internal set; }

    /// <summary>When above 0 the search ends at the first node within this world distance of the end point.</summary>
    public float EndingRange { get; internal set; }

    public override bool IsPointToPoint => true;

    internal override void Reset()
    {
        base.Reset();
        EndingRange = 0;
    }
}
