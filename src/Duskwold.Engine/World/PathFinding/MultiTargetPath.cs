using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>A path from a start point to whichever of several targets is nearest by path length.</summary>
public sealed class MultiTargetPath : PathRequest
{
    public List<Vector3> Targets { get; } = [];

    /// <summary>Index in <see cref="Targets"/> of the target reached; -1 before completion or on error.</summary>
    public int ChosenTarget { get; internal set; } = -1;

    public override bool IsPointToPoint => false;

    internal override void Reset()
    {
        base.Reset();
        Targets.Clear();
        ChosenTarget = -1;
    }
}
