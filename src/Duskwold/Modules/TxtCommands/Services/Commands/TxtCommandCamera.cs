/*
 * Drives the camera from one script line in two stages. Parse only stores words, because the
 * engine parses the whole script before its first command runs; Process then looks up the target
 * and calls ICameraService. UNLOCK and LOCK end at once, while CENTER and ZOOM start a timed
 * change and share the wait at the end.
 */
using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>
/// CAMERA UNLOCK | LOCK [target] | CENTER target [time] [offset] | ZOOM factor [time], NO_WAIT anywhere: moves and
/// locks the city camera. CENTER and ZOOM hold the script for the time plus a tenth of a second unless NO_WAIT. A
/// restart or quit stops a CENTER move still under way, as it does every flow of the game.
/// </summary>
public sealed class TxtCommandCamera : TxtCommandTargetable
{
    public const string Id = "CAMERA";
    public const string UNLOCK = "UNLOCK";
    public const string LOCK = "LOCK";
    public const string CENTER = "CENTER";
    public const string ZOOM = "ZOOM";
    public const string NO_WAIT = "NO_WAIT";

    [Inject] private ICameraService _camera = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    private string _action = "";
    private string? _target;
    /// <summary>
    /// Stays at 1 when ZOOM is given no factor.
    /// </summary>
    private float _zoom = 1f;
    private float _time;
    private Vector3 _offset;
    private bool _wait = true;

    /// <summary>
    /// Words count from the command itself, so the action is word 1. "CAMERA ZOOM 1.5 2" gives
    /// factor 1.5 and time 2; "CAMERA CENTER Barn 2" gives target Barn and time 2. An offset is
    /// word 4, so a time must stand before it.
    /// </summary>
    public override void Parse(string line)
    {
        base.Parse(line);
        var words = GetParsedLine(line);
        _action = Word(words, 1) ?? "";
        if (_action == ZOOM)
        {
            if (Word(words, 2) is { } zoom)
            {
                TryParseFloat(zoom, out _zoom);
            }
            if (Word(words, 3) is { } zoomTime)
            {
                TryParseFloat(zoomTime, out _time);
            }
        }
        else
        {
            _target = Word(words, 2);
            if (Word(words, 3) is { } time)
            {
                TryParseFloat(time, out _time);
            }
            if (Word(words, 4) is { } offset)
            {
                _offset = ParseToVector3(offset);
            }
        }
        _wait = !HasFlag(words, NO_WAIT);
    }

    public override IEnumerator Process()
    {
        // The target is looked up now, not in Parse, so an object made by an earlier step can be
        // found.
        if (_action != ZOOM && _target is not null)
        {
            ParseTarget(_target);
        }
        switch (_action)
        {
            case UNLOCK:
                _camera.Unlock();
                yield break;
            case LOCK:
                if (Target is { } followed)
                {
                    // LOCK honours the offset too, though it has no use for the time word before
                    // it.
                    _camera.LockOnElement(followed, _offset);
                }
                else
                {
                    _camera.Lock();
                }
                yield break;
            case CENTER:
                _camera.Lock();
                // Without a target, CENTER only locks the camera, and the wait below still
                // applies.
                if (Target is { } centred)
                {
                    // The move is started and not awaited; the script is held only by the timed
                    // wait below, which is how NO_WAIT lets the next command overlap it.
                    _ = _camera.CenterOn(centred.Transform.Position + _offset, _cancellation.Token, _time, Ease.OutQuad);
                }
                break;
            case ZOOM:
                _camera.Lock();
                _camera.ZoomTo(_zoom, _time);
                break;
            default:
                FrameworkLog.Warning("Invalid camera command");
                yield break;
        }
        if (_wait)
        {
            // A time of 2 holds the script for 2.1 seconds, and no time at all still holds it for
            // 0.1.
            yield return new WaitForSeconds(_time + 0.1f);
        }
    }
}
