using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Walk.Demo;

/// <summary>A figure of the walk demo: a sprite in a colour of its own that the walk job moves.</summary>
public sealed class WalkTestUnit : SceneComponent, INavigationUnit
{
    public float movementSpeed = 1f;
    public float rotationSpeed = 90f;

    private Seeker? _pathfinderSeeker;

    public SpriteRenderer? Renderer { get; set; }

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

    public float Speed
    {
        get => movementSpeed;
        set => movementSpeed = value;
    }

    public float RotationSpeed => rotationSpeed;

    public bool IsMoving { get; set; }

    public Seeker? PathfindingSeeker => _pathfinderSeeker ??= SceneObject.Engine is { } engine ? new Seeker(engine.World.PathFinding) : null;

    /// <summary>At the origin, in a random colour.</summary>
    public void Initialize(IRandom random)
    {
        Position = Vector3.Zero;
        if (Renderer != null) Renderer.Color = new Color(random.Value, random.Value, random.Value);
    }
}
