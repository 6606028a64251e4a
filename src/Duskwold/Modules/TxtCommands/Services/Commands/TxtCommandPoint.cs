/*
 * Shows or hides the hand as a script step of its own. Process either hides it or finds the
 * target, sets the pointer type and lets TxtPointing place it, ending when the adapter reports
 * back. The hand then outlives the command.
 */
using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>POINT target [offset] [FOLLOW] | POINT HIDE: shows the pointing hand on a target (it stays until hidden),
/// without restricting taps.</summary>
public sealed class TxtCommandPoint : TxtCommandTargetable
{
    public const string Id = "POINT";
    public const string HIDE = "HIDE";
    public const string FOLLOW = "FOLLOW";

    [Inject] private IPointerServiceAdapter _pointer = null!;

    private string _target = "";
    private Vector3 _offset;
    private bool _follow;

    public override void Parse(string line)
    {
        base.Parse(line);
        var words = GetParsedLine(line);
        _target = Word(words, 1) ?? "";
        // In "POINT Barn FOLLOW" the flag stands where an offset would, so it must not be parsed
        // as one.
        if (Word(words, 2) is { } offset && offset != FOLLOW)
        {
            _offset = ParseToVector3(offset);
        }
        _follow = HasFlag(words, FOLLOW);
    }

    public override IEnumerator Process()
    {
        // HIDE is read from the target's place, so an object of that name cannot be pointed at.
        if (_target == HIDE)
        {
            yield return TxtPointing.Hide(_pointer);
            yield break;
        }
        yield return ParseTargetWithRetries(_target, true, 3, 0.5f);
        if (Target is null)
        {
            yield break;
        }
        _pointer.SetPointerType(TxtCommandClick.FOCUS_POINTER);
        yield return TxtPointing.PointAt(_pointer, Target, _offset, 0, _follow);
    }
}
