using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>Pushes the loaded document into the modules while saves are held off. A module that fails to load
/// fails the task, so play (and with it saving) never starts over a partly loaded game.</summary>
public sealed class TaskLoadPersistentData : Task
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private DuskwoldPersistentModelLoadService _loadService = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override async void DoStart()
    {
        var token = _cancellation.Token;
        try
        {
            var document = _saveService.GetPersistentModel<DuskwoldGamePersistentModel>()
                ?? throw new InvalidOperationException("#Save# No save document is loaded.");
            await _loadService.LoadPersistentData(document, token);
            if (!token.IsCancellationRequested)
                Complete();
        }
        catch (Exception e)
        {
            // A restart cancels the load on purpose; anything else is a module that could not take its state.
            if (!token.IsCancellationRequested)
                Fail(e);
        }
    }

    private void Fail(Exception failure)
    {
        FrameworkLog.Error("#Tasks# Task " + this + " failed: " + failure.Message);
        _messageBus.Notify(TaskErrorEvent.From(ToString(), failure));
    }
}
