using System.Numerics;

namespace Duskwold.Modules.Walk.Domain;

/// <summary>The walk of one figure, as the feature that moves the figure drives it.</summary>
public interface IUnitWalk : IDisposable
{
    /// <summary>Readies the walk for a use: the figure takes its slot of the walk job the first time and keeps it
    /// after <see cref="IDisposable.Dispose"/>, for a later use.</summary>
    void Initialize();

    /// <summary>Stops, then walks a new path from the figure's seeker; the path comes in a later frame.</summary>
    void MoveWithPathfinding(Vector3 fromPoint, Vector3 targetPoint);

    void ForceStopWalk();
}
