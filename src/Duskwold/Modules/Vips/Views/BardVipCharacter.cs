/*
 * Runs the bard's visit as a state machine on top of the base figure's fades and walk.
 * MoveTowardsDestination starts the way in, the first completed navigation turns into singing,
 * GoAway starts the way back, and the next completed navigation fades him out.
 * SetOriginAndDestination must come first, because both legs read the stored positions.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Views;

/// <summary>
/// The bard's figure: fades in at the spawn point and walks to the square, sings there (strumming, notes rising)
/// under his bubble, walks back to where he came from and fades out. Path errors are ignored: a bard who never
/// arrives stays on his way.
/// </summary>
public sealed class BardVipCharacter : VipCharacter, IBardVipCharacter
{
    public Sprite[] SingFrames { get; set; } = [];
    public SingingNotes? Effect { get; set; }

    private Vector2 _startPos;
    private Vector2 _targetPos;
    private bool _isSinging;

    public eVipCharacterState State { get; private set; }

    public bool HasReachedTheirDestination => State == eVipCharacterState.Singing;

    public bool HasLeft => State == eVipCharacterState.LeftVuro;

    public void SetOriginAndDestination(Vector2 startPos, Vector2 targetPos)
    {
        _startPos = startPos;
        _targetPos = targetPos;
    }

    public void MoveTowardsDestination()
    {
        State = eVipCharacterState.HeadingTowardsVuroSquare;
        Show(null);
        Position = new Vector3(_startPos, Position.Z);
        IsMoving = true;
        Walk?.MoveWithPathfinding(Position, new Vector3(_targetPos, Position.Z));
    }

    public override void OnNavigationCompleted()
    {
        // The state tells which leg has just ended; a completion in any other state changes
        // nothing.
        switch (State)
        {
            case eVipCharacterState.LeavingVuro:
                IsMoving = false;
                Effect?.Stop();
                // The state changes in the fade's callback, so HasLeft stays false while he is
                // still fading.
                Hide(() => State = eVipCharacterState.LeftVuro);
                break;
            case eVipCharacterState.HeadingTowardsVuroSquare:
                _isSinging = true;
                IsMoving = false;
                Effect?.Play();
                State = eVipCharacterState.Singing;
                break;
        }
    }

    public override void OnNavigationError(string errorMessage)
    {
    }

    public void GoAway()
    {
        State = eVipCharacterState.LeavingVuro;
        _isSinging = false;
        IsMoving = true;
        Effect?.Stop();
        Indicator?.Hide();
        // Snaps him to the square, so the way back starts there even if he had not arrived yet.
        Position = new Vector3(_targetPos, Position.Z);
        Walk?.MoveWithPathfinding(Position, new Vector3(_startPos, Position.Z));
    }

    public void GoAwayInstantly()
    {
        _isSinging = false;
        // The walk is stopped without waiting for a navigation callback, and no fade is started,
        // so HasLeft is true on return.
        Walk?.ForceStopWalk();
        IsMoving = false;
        Effect?.Stop();
        Indicator?.Hide();
        State = eVipCharacterState.LeftVuro;
    }

    public void ShowBubble() => Indicator?.Show();

    protected override void InitializeInternal()
    {
        State = eVipCharacterState.Idle;
        _isSinging = false;
        IsMoving = false;
        Effect?.Stop();
    }

    /// <summary>
    /// Halving the counter holds each singing frame for two steps: with three sprites, frames 4 and
    /// 5 both show index 2.
    /// </summary>
    protected override Sprite? FrameFor(int frame) =>
        _isSinging && SingFrames.Length > 0 ? SingFrames[frame / 2 % SingFrames.Length] : base.FrameFor(frame);
}
