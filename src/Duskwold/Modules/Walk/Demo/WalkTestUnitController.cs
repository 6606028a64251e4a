/*
 * Keeps a demo figure walking in a loop: Initialize starts the first walk, then the listener it
 * creates calls back into GoToRandomPoint when a walk completes or fails, and into LookAt at each
 * leg. Until Initialize has run, and again after Dispose, there is no walk controller, so
 * GoToRandomPoint returns at once and the loop stays stopped.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Modules.Walk.Demo;

/// <summary>A demo figure's walk: for ever to a random point of the ground (within the width and height either side of
/// the middle), on the walk grid, turning to face each leg.</summary>
public sealed class WalkTestUnitController : SceneComponent
{
    public bool faceSegmentSmoothed = true;
    public bool useCurves;
    public float widthMovement = 50f;
    public float heightMovement = 50f;
    public WalkTestUnit? unit;
    public UnitWalkController? walkController;

    private WalkTestEventListener? _eventListener;
    private IRandom? _random;
    private Tweener<Quaternion>? _turn;

    public void Initialize(UnitWalkSystem walkSystem, IRandom random)
    {
        if (unit is null) return;
        _random = random;
        // Comes before the walk controller is built, because this call makes the seeker passed to
        // its constructor.
        unit.Initialize(random);
        // A repeated Initialize reuses the controller, so a later change to useCurves counts only
        // after Dispose.
        if (walkController is null)
        {
            _eventListener = new WalkTestEventListener(this);
            walkController = new UnitWalkController(walkSystem, unit.PathfindingSeeker, unit, _eventListener, useCurves, SceneObject.Engine?.Log);
        }
        walkController.Initialize();
        GoToRandomPoint();
    }

    public void GoToRandomPoint()
    {
        if (unit is null || walkController is null || _random is null) return;
        // Must precede the next line, since it sets IsMoving to false.
        StopMoving();
        unit.IsMoving = true;
        var target = new Vector3(_random.Range(-widthMovement, widthMovement), _random.Range(-heightMovement, heightMovement), 0f);
        walkController.MoveWithPathfinding(unit.Position, target);
    }

    /// <summary>Turns about the view's axis to face the direction, over the angle at its rotation speed when smoothed.</summary>
    public void LookAt(Vector3 direction)
    {
        if (unit is null || direction == Vector3.Zero || SceneObject.Engine is not { } engine) return;
        // Ends the earlier turn, so that two tweens never write the rotation at once.
        _turn?.Kill();
        _turn = null;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
        if (!faceSegmentSmoothed)
        {
            unit.Rotation = target;
            return;
        }
        // A quaternion and its negative are the same rotation, so the absolute value gives the
        // shorter angle.
        var dot = MathF.Abs(Quaternion.Dot(unit.Rotation, target));
        // The dot is the cosine of half the angle: 0.7071 gives 90°, which takes one second at a
        // rotation speed of 90. The cap at 1 keeps rounding from making Acos return NaN.
        var degrees = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * (180f / MathF.PI);
        _turn = engine.Tweens.To(() => unit.Rotation, r => unit.Rotation = r, target, degrees / unit.RotationSpeed, Quaternion.Slerp).SetEase(Ease.Linear);
    }

    public void ApplySpeed(float speed) => walkController?.ApplyNewSpeed(speed);

    public void Toggle()
    {
        if (walkController is null) return;
        if (walkController.IsPaused) walkController.Resume();
        else walkController.Pause();
    }

    public void StopMoving()
    {
        if (unit is not null) unit.IsMoving = false;
        walkController?.ForceStopWalk();
    }

    public void Dispose()
    {
        _turn?.Kill();
        _turn = null;
        _eventListener = null;
        walkController?.Dispose();
        walkController = null;
    }
}
