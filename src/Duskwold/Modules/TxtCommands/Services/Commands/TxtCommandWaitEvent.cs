using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>
/// WAIT_EVENT event [lock] [CHECK_HISTORY]: waits for a script event of exactly that name. It applies no lock of its
/// own unless the lock word is "true", so the player keeps what the previous commands left (a FILTER before it).
/// With CHECK_HISTORY an event already sent since the scene began ends it at once.
/// </summary>
public sealed class TxtCommandWaitEvent : TxtCommandBase, ITxtEventReceiver
{
    public const string Id = "WAIT_EVENT";
    public const string CHECK_HISTORY = "CHECK_HISTORY";

    [Inject] private ITxtEventService _events = null!;
    [Inject] private ISelect2dService _selection = null!;

    private string _event = "";
    private bool _lock;
    private bool _checkHistory;
    private bool _reached;

    public override eLockType BlockType => eLockType.None;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        _event = Word(words, 1) ?? "";
        _lock = string.Equals(Word(words, 2), "true", StringComparison.OrdinalIgnoreCase);
        _checkHistory = HasFlag(words, CHECK_HISTORY);
    }

    public override IEnumerator Process()
    {
        if (_checkHistory && _events.HasBeenFired(_event))
        {
            yield break;
        }
        _reached = false;
        _events.AddListener(this);
        if (_lock)
        {
            _selection.Lock(TxtScriptLocks.NothingWhileWaiting);
        }
        yield return new WaitUntil(() => _reached);
        _events.RemoveListener(this);
    }

    public void OnEvent(string eventName) => _reached |= eventName == _event;
}
