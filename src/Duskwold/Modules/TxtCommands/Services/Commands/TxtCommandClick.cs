/*
 * Walks the player through one tap. Process finds the target, starts listening for script events,
 * places the hand, narrows taps to the target and then sleeps until OnEvent sets _reached or, for
 * ON_ANY_CLICK, until AnyInput sees raw input. Afterwards it undoes its listener, hand and scroll
 * changes in turn. A list holding the target may be frozen meanwhile, and OnFinish thaws it if the
 * script is stopped halfway.
 */
using System.Collections;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Input;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Events;
using Duskwold.Framework;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>
/// CLICK target [event] [NO_POINTER] [offset] [style] [FOLLOW]: the guided tap. The hand points at the target, only the
/// target can be tapped, and the command waits for the event (an event named like the target when the event word is
/// "_"; any key, button or touch for "ON_ANY_CLICK"). The camera stays locked after it; play hands it back.
/// </summary>
public sealed class TxtCommandClick : TxtCommandTargetable, ITxtEventReceiver, ITxtReportedStep
{
    public const string Id = "CLICK";
    public const string ON_ANY_CLICK = "ON_ANY_CLICK";
    public const string NO_POINTER = "NO_POINTER";
    public const string FOLLOW = "FOLLOW";
    public const string CLICK_POINTER = "CLICK";
    public const string FOCUS_POINTER = "FOCUS";
    /// <summary>Told to the target's receivers while the hand is on it, and when it leaves.</summary>
    public const string TUTORIAL_FOCUS = "TUTORIAL_FOCUS";
    public const string TUTORIAL_FOCUS_LOST = "TUTORIAL_FOCUS_LOST";

    [Inject] private ITxtEventService _events = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private IPointerServiceAdapter _pointer = null!;
    [Inject] private EngineLoop _engine = null!;

    private string _target = "";
    private string _event = QuotedPlaceholder;
    private bool _pointerOn = true;
    private Vector3 _offset;
    private int _style;
    private bool _follow;
    private bool _reached;
    private ScrollRect? _scroll;
    private bool _scrollWasEnabled;
    /// <summary>
    /// True only while this command has the list switched off; it keeps RestoreScroll from writing
    /// a state that was never saved.
    /// </summary>
    private bool _scrollHeld;

    public override void Parse(string line)
    {
        base.Parse(line);
        var words = GetParsedLine(line);
        _target = Word(words, 1) ?? "";
        _event = Word(words, 2) ?? QuotedPlaceholder;
        // NO_POINTER counts only as word 3, whereas FOLLOW is found by HasFlag. An offset is word
        // 4, so something must fill word 3 before it.
        _pointerOn = Word(words, 3) != NO_POINTER;
        if (Word(words, 4) is { } offset)
        {
            _offset = ParseToVector3(offset);
            FrameworkLog.Info($"#Tutorial# Detected offset for cursor of {_offset}");
        }
        if (Word(words, 5) is { } style)
        {
            // TryParse writes 0 when the word is no whole number, so FOLLOW standing here gives
            // style 0, the same as no style word.
            _ = int.TryParse(style, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _style);
        }
        _follow = HasFlag(words, FOLLOW);
    }

    public override IEnumerator Process()
    {
        yield return ParseTargetWithRetries(_target, true, 3, 0.5f);
        // With no target the command ends before it has locked, listened or shown anything, and
        // the script goes on.
        if (Target is not { } target)
        {
            yield break;
        }
        Tell(target, TUTORIAL_FOCUS);
        _scroll = target.GetComponentInParent<ScrollRect>();
        // Listening starts before the hand is placed, and _reached is cleared before the first
        // yield after it. An event that arrives while the hand is on its way therefore counts, and
        // the wait below ends at its first check.
        _events.AddListener(this);
        _reached = false;
        _camera.Lock();
        if (_pointerOn)
        {
            _pointer.SetPointerType(CLICK_POINTER);
            // Switching the list off keeps a UI target from being scrolled away from under the
            // hand. The earlier state is saved because the list may have been off already.
            if (target.IsRect && _scroll is not null)
            {
                _scrollWasEnabled = _scroll.Enabled;
                _scrollHeld = true;
                _scroll.Enabled = false;
            }
            yield return TxtPointing.PointAt(_pointer, target, _offset, _style, _follow);
        }
        _selection.Lock(target.Name);
        if (_event == ON_ANY_CLICK)
        {
            FrameworkLog.Info("#Tutorial# Waiting for ON_ANY_CLICK event.");
            yield return new WaitUntil(AnyInput);
        }
        else
        {
            yield return new WaitUntil(() => _reached);
        }
        _events.RemoveListener(this);
        Tell(target, TUTORIAL_FOCUS_LOST);
        // Runs with NO_POINTER as well, and holds the command until the adapter reports the hand
        // hidden.
        yield return TxtPointing.Hide(_pointer);
        RestoreScroll();
    }

    private static void Tell(Engine.Scenes.SceneObject target, string focusEvent)
    {
        FrameworkLog.Info($"#Tutorial# Sending {focusEvent} event to {target.Name}");
        CustomEvent.Trigger(target, focusEvent);
    }

    /// <summary>
    /// "CLICK Barn" has no event word, so it awaits "Barn"; "CLICK Barn Built" awaits "Built". The
    /// match is exact, letter case included.
    /// </summary>
    public void OnEvent(string eventName)
    {
        var awaited = _event == QuotedPlaceholder ? _target : _event;
        if (eventName != awaited)
        {
            return;
        }
        // The routine goes on only when WaitUntil is next checked, so the lock is changed here,
        // inside the event call, rather than leaving the target open to taps until then.
        _selection.Lock(TxtScriptLocks.NothingAfterClick);
        _reached = true;
    }

    /// <summary>
    /// The engine calls this for the script's commands when the script ends or another replaces it.
    /// After a normal finish the list is already restored and nothing happens.
    /// </summary>
    public override void OnFinish() => RestoreScroll();

    /// <summary>
    /// Checked by WaitUntil and not tied to the target: input anywhere ends the step. Touches are
    /// counted rather than caught as they begin, so a finger already down is enough.
    /// </summary>
    private bool AnyInput()
    {
        var input = _engine.Input;
        if (input.AnyKeyDown)
        {
            FrameworkLog.Info("#Tutorial# Detected any key down when waiting for ON_ANY_CLICK event.");
            return true;
        }
        if (input.WentDown(PointerButton.Primary) || input.WentDown(PointerButton.Secondary))
        {
            FrameworkLog.Info("#Tutorial# Detected mouse click when waiting for ON_ANY_CLICK event.");
            return true;
        }
        if (input.TouchCount > 0)
        {
            FrameworkLog.Info("#Tutorial# Detected tap when waiting for ON_ANY_CLICK event.");
            return true;
        }
        return false;
    }

    private void RestoreScroll()
    {
        if (_scrollHeld && _scroll is not null)
        {
            _scroll.Enabled = _scrollWasEnabled;
            _scrollHeld = false;
        }
    }
}
