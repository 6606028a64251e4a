using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Modules.Walk.Domain;

/// <summary>A walking figure of the world: the walk moves its own object, and its seeker, made by the figure when
/// it first walks, asks the paths.</summary>
public abstract class WalkingFigure : SceneComponent, INavigationUnit
{
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public abstract float Speed { get; set; }

    public abstract float RotationSpeed { get; }

    public virtual bool IsMoving { get; set; }

    public Seeker? PathfindingSeeker { get; protected set; }
}
