/*
 * Holds the script until one of several events is sent. Parse gathers the names, Process listens
 * and sleeps, and OnEvent wakes it by setting _reached.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>WAIT_MULTI_EVENT event…: waits until any one of the named script events arrives; no lock, no history.</summary>
public sealed class TxtCommandWaitMultipleEvents : TxtCommandBase, ITxtEventReceiver
{
    public const string Id = "WAIT_MULTI_EVENT";

    [Inject] private ITxtEventService _events = null!;

    private readonly HashSet<string> _awaited = new(StringComparer.Ordinal);
    private bool _reached;

    public override eLockType BlockType => eLockType.None;

    /// <summary>
    /// Skips the command word itself; a name given twice counts once.
    /// </summary>
    public override void Parse(string line) => _awaited.UnionWith(GetParsedLine(line).Skip(1));

    public override IEnumerator Process()
    {
        _reached = false;
        _events.AddListener(this);
        yield return new WaitUntil(() => _reached);
        _events.RemoveListener(this);
    }

    /// <summary>
    /// Once a match has set the flag, later events of other names cannot clear it before the wait
    /// is checked.
    /// </summary>
    public void OnEvent(string eventName) => _reached |= _awaited.Contains(eventName);
}
