/*
 * Moves a figure across the city's walk grid and keeps its drawn look in step with that movement.
 * MoveTo and Teleport only set targets on the path follower; Update ticks it each frame, copies
 * its position to the scene object, reports arrival and then drives the animator from its
 * velocity. Initialize creates the follower and should come before LoadVisual, which passes the
 * look's speed and radius to the follower only if one exists. The look can be removed or swapped
 * without touching the follower.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.Pathfinding.Domain;

namespace Duskwold.Modules.Characters.Views;

/// <summary>
/// A walking figure: a follower on the city's walk grid carries it to where it is sent, and each frame its look's
/// state machine is told whether it moves and which way it faces (looks are drawn facing left, so walking right
/// mirrors them).
/// </summary>
public sealed class CharacterWorldView : SceneComponent, ICharacterWorldView
{
    /// <summary>
    /// A fraction of the agent's top speed, not a speed itself.
    /// </summary>
    public const float MOVEMENT_THRESHOLD = 0.1f;
    /// <summary>
    /// An absolute velocity on one axis; at or below it the facing is not changed, which stops
    /// small jitters from mirroring the look.
    /// </summary>
    public const float FLIP_THRESHOLD = 0.05f;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private DiContainer _container = null!;

    private FollowerAgent? _pathfinding;
    private SceneObject? _visual;
    private Animator? _animator;
    private CharacterLocomotionData? _locomotionData;
    /// <summary>
    /// True from MoveTo until the arrival is reported, so an agent resting at its destination does
    /// not report it again each frame.
    /// </summary>
    private bool _waitingToReachTarget;
    private Action? _onTargetReachedCallback;

    public string ID
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The figure's look, or null when it has none.</summary>
    public SceneObject? Visual => _visual;

    /// <summary>
    /// A repeated call replaces the agent, and the new one starts where the object stands, without
    /// the speed and radius of a look loaded earlier.
    /// </summary>
    public void Initialize()
    {
        _pathfinding?.Dispose();
        var seeker = new Seeker(_engine.World.PathFinding) { GraphMask = GraphMask.FromGraphIndex(PathfindingGraphs.City) };
        _pathfinding = new FollowerAgent(seeker, SceneObject.Transform.Position);
    }

    /// <summary>
    /// Leaves the agent alive, because LoadVisual also calls this and a change of look must not end
    /// a walk.
    /// </summary>
    public void Dispose()
    {
        _visual?.Destroy();
        _visual = null;
        _animator = null;
        _locomotionData = null;
    }

    public void Teleport(Vector3 position)
    {
        var flat = new Vector3(position.X, position.Y, 0f);
        SceneObject.Transform.Position = flat;
        if (_pathfinding is { } agent)
        {
            agent.Position = flat;
            // Without the matching destination the agent would set off again towards its former
            // target.
            agent.Destination = flat;
        }
    }

    public void MoveTo(Vector3 position, Action? onFinished)
    {
        // A second order before arrival replaces the pending callback, so the earlier one is not
        // called.
        _onTargetReachedCallback = onFinished;
        _waitingToReachTarget = true;
        if (_pathfinding is { } agent)
        {
            agent.Destination = new Vector3(position.X, position.Y, 0f);
        }
    }

    /// <summary>
    /// The old look goes first, even when the new name turns out to be unknown.
    /// </summary>
    public void LoadVisual(string visualName, float scale)
    {
        Dispose();
        var template = CharacterNames.VisualPrefix + visualName;
        if (!_engine.Templates.Contains(template))
        {
            _engine.Log.Error($"#CHARACTER# There is no look named {visualName} (template {template}); {ID} walks unseen.");
            return;
        }
        _visual = _container.InstantiatePrefab(template, SceneObject);
        if (_visual is null)
        {
            return;
        }
        _visual.Transform.LocalScale = new Vector3(scale);
        _animator = _visual.GetComponent<Animator>();
        _locomotionData = _visual.GetComponent<CharacterLocomotionData>();
        // A look without locomotion data leaves the agent's speed and radius as they were, and
        // Update skips its animation.
        if (_locomotionData is not null && _pathfinding is { } agent)
        {
            agent.MaxSpeed = _locomotionData.speed;
            agent.Radius = _locomotionData.size;
        }
    }

    protected override void Update()
    {
        if (_pathfinding is not { } agent)
        {
            return;
        }
        // The tick comes first so that the copied position and the arrival test below belong to
        // this frame.
        agent.Tick(_engine.Time.DeltaTime);
        SceneObject.Transform.Position = agent.Position;
        if (_waitingToReachTarget && (agent.ReachedDestination || agent.ReachedEndOfPath))
        {
            // The flag and callback are cleared before the call, so a callback that orders the
            // next walk through MoveTo keeps its new wait.
            _waitingToReachTarget = false;
            var callback = _onTargetReachedCallback;
            _onTargetReachedCallback = null;
            callback?.Invoke();
        }
        // Checked after the walk and the arrival, so a figure without a look still moves and still
        // calls back.
        if (_animator is null || _locomotionData is null)
        {
            return;
        }
        Animate(agent.Velocity, agent.MaxSpeed);
    }

    private void Animate(Vector3 v, float maxSpeed)
    {
        var animator = _animator!;
        var data = _locomotionData!;
        if (data.hasVerticalVisuals)
        {
            // The stronger axis picks the pose and a tie counts as horizontal: (0.3, 0.1) is
            // horizontal, (0.1, 0.3) vertical. When both are under the threshold, as in (0.02,
            // 0.01), neither branch runs and the last pose stays.
            if (MathF.Abs(v.X) >= MathF.Max(MathF.Abs(v.Y), FLIP_THRESHOLD))
            {
                animator.SetBool(CharacterNames.IsVertical, false);
            }
            else if (MathF.Abs(v.Y) >= MathF.Max(MathF.Abs(v.X), FLIP_THRESHOLD))
            {
                animator.SetBool(CharacterNames.IsVertical, true);
            }
            if (v.Y > FLIP_THRESHOLD)
            {
                animator.SetBool(CharacterNames.IsLookingUp, true);
            }
            else if (v.Y < -FLIP_THRESHOLD)
            {
                animator.SetBool(CharacterNames.IsLookingDown, true);
            }
            else
            {
                animator.SetBool(CharacterNames.IsLookingUp, false);
                animator.SetBool(CharacterNames.IsLookingDown, false);
            }
        }
        // With a top speed of 2 the figure counts as moving above 0.2, so the slow end of a stop
        // already shows as standing.
        animator.SetBool(CharacterNames.IsMoving, v.Length() > maxSpeed * MOVEMENT_THRESHOLD);
        if (data.flipHorizontally && MathF.Abs(v.X) > FLIP_THRESHOLD)
        {
            // looks face left: a positive x scale looks left, a negative one right
            var scale = _visual!.Transform.LocalScale;
            var right = v.X > 0f;
            // True when the look faces the wrong way: walking right with x scale 1.5 turns it to
            // -1.5, while walking right at -1.5 changes nothing. Only the sign flips, so the size
            // given to LoadVisual is kept.
            if (right == scale.X > 0f)
            {
                _visual.Transform.LocalScale = scale with { X = -scale.X };
            }
        }
    }

    /// <summary>
    /// The agent lives as long as the component, so it is released here and not in Dispose.
    /// </summary>
    protected override void OnDestroy() => _pathfinding?.Dispose();
}
