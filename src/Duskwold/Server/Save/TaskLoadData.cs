using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.Server.Save;

/// <summary>Initialises the save service and loads the game document (the local file, or the server copy when it
/// is newer). A failed load is no error for the start-up: the game goes on with the live document, unless the
/// service refused to save in this run, which would leave the player's newer game unreachable.</summary>
public sealed class TaskLoadData : Task, ISaveDataEventListener
{
    [Inject] private ISaveService _saveService = null!;

    protected override void DoStart()
    {
        _saveService.Initialize();
        _saveService.Load(this);
    }

    public void OnSaveDataLoadFinished(GamePersistentModelBase document) => Complete();

    public void OnSaveDataLoadFailed()
    {
        if (_saveService.SavingBlockedReason is { } reason)
            Fail(new InvalidOperationException("#Save# The game cannot start: " + reason));
        else
            Complete();
    }

    public void OnSaveDataSaveFinished() => Complete();

    public void OnSaveDataSaveFailed() => Complete();

    private void Fail(Exception failure)
    {
        FrameworkLog.Error("#Tasks# Task " + this + " failed: " + failure.Message);
        _messageBus.Notify(TaskErrorEvent.From(ToString(), failure));
    }
}
