using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Modules.Walk.Domain;

/// <summary>A walking figure as the walk system sees it.</summary>
public interface INavigationUnit
{
    Vector3 Position { get; set; }

    Quaternion Rotation { get; set; }

    /// <summary>World units per second.</summary>
    float Speed { get; set; }

    float RotationSpeed { get; }

    bool IsMoving { get; set; }

    /// <summary>The transform the walk job moves.</summary>
    Transform Transform { get; }

    Seeker? PathfindingSeeker { get; }
}
