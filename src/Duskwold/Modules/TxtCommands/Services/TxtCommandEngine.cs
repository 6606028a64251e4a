using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>
/// Runs one script at a time, its commands strictly one after another: before each it applies the command's input
/// lock, then waits for the command's routine to end and reports the step. It never unlocks input itself: whoever
/// launched the script hands play back. A running script lives with the game scene and stops with it, unreported.
/// </summary>
public sealed class TxtCommandEngine : ITxtCommandEngine, IDisposable
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ITxtEngineEventListener _listener = null!;

    private readonly TextProcessor _processor;
    private List<TxtCommandBase>? _commands;
    private Routine? _run;
    private int _launches;

    public TxtCommandEngine(DiContainer container) => _processor = new TextProcessor(container);

    public void Launch(string entireText, Action? onFinished, string id)
    {
        var lines = TextProcessor.Lines(entireText);
        _run?.Stop();
        FinalizeScript();
        _commands = _processor.Build(lines);
        var launch = ++_launches;
        // the first command starts inside the launch, as a routine's first step runs when it is started; a script
        // that ends at once may launch the next inside this call, and that one is the script running then
        var routine = _engine.Routines.Start(Run(_commands, onFinished, id));
        if (launch == _launches)
        {
            _run = routine;
        }
    }

    public void Dispose()
    {
        _run?.Stop();
        _run = null;
        _commands = null;
    }

    private IEnumerator Run(List<TxtCommandBase> commands, Action? onFinished, string id)
    {
        var step = 1;
        foreach (var command in commands)
        {
            switch (command.BlockType)
            {
                case eLockType.Lock:
                    _selection.Lock(TxtScriptLocks.Nothing);
                    break;
                case eLockType.Background:
                    _selection.Lock(TxtScriptLocks.DialogBackgroundButton);
                    break;
            }
            yield return command.Process();
            _listener.OnCommandCompleted(command, step, id);
            step++;
        }
        if (ReferenceEquals(_commands, commands))
        {
            FinalizeScript();
        }
        // the callback may launch the next script at once: this run is over and must not be stopped by it
        _run = null;
        _listener.OnTxtFileCompleted(id);
        onFinished?.Invoke();
    }

    private void FinalizeScript()
    {
        if (_commands is null)
        {
            return;
        }
        foreach (var command in _commands)
        {
            command.OnFinish();
        }
        _commands = null;
    }
}
