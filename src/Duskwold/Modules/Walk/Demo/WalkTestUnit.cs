using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Walk.Demo;

/// <summary>A figure of the walk demo: a sprite in a colour of its own that the walk job moves.</summary>
public sealed class WalkTestUnit : WalkingFigure
{
    public float movementSpeed = 1f;
    public float rotationSpeed = 90f;

    public SpriteRenderer? Renderer { get; set; }

    public override float Speed
    {
        get => movementSpeed;
        set => movementSpeed = value;
    }

    public override float RotationSpeed => rotationSpeed;

    /// <summary>At the origin, in a random colour; its seeker is made the first time.</summary>
    public void Initialize(IRandom random)
    {
        Position = Vector3.Zero;
        if (PathfindingSeeker is null && SceneObject.Engine is { } engine) PathfindingSeeker = new Seeker(engine.World.PathFinding);
        if (Renderer != null) Renderer.Color = new Color(random.Value, random.Value, random.Value);
    }
}
