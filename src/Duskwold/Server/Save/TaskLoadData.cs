using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Save;

/// <summary>
/// Initialises the save service and loads the game document (the local file, or the server copy when it is newer).
/// A failed load is no error for the start-up: the game goes on with the live document. Two failures are: a newer
/// game's document fails the task, and a newer server copy that could not be read is asked for again every
/// <see cref="RetrySeconds"/> until it comes, since playing on would write an older game over it.
/// </summary>
public sealed class TaskLoadData : Task, ISaveDataEventListener
{
    public const float RetrySeconds = 5f;

    [Inject] private ISaveService _saveService = null!;
    [Inject] private IMessageBusGlobalSubscriber _globalBus = null!;

    private Routine? _retry;

    protected override void DoStart()
    {
        _saveService.Initialize();
        _saveService.Load(this);
    }

    public void OnSaveDataLoadFinished(GamePersistentModelBase document) => Complete();

    public void OnSaveDataLoadFailed()
    {
        switch (_saveService.SavingBlocked)
        {
            case eSavingBlock.NewerVersion:
                Fail(new InvalidOperationException("the saved game was written by a newer version of this game"));
                break;
            case eSavingBlock.ServerCopyUnreachable:
                _retry = StartRoutine(RetryLater());
                _globalBus.Notify(new SaveCopyUnreadableEvent(Retry, RetrySeconds));
                break;
            default:
                Complete();
                break;
        }
    }

    public void OnSaveDataSaveFinished() => Complete();

    public void OnSaveDataSaveFailed() => Complete();

    /// <summary>Asks for the server's copy again at once (the player's retry); nothing while no retry is waiting.</summary>
    public void Retry()
    {
        if (_retry == null || IsCompleted)
            return;
        StopRoutine(_retry);
        _retry = null;
        FrameworkLog.Warning("#Save# Asking the server for its newer copy of the game again.");
        DoStart();
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitForSeconds(RetrySeconds);
        Retry();
    }

    private void Fail(Exception failure)
    {
        FrameworkLog.Error("#Tasks# Task " + this + " failed: " + failure.Message);
        _messageBus.Notify(TaskErrorEvent.From(ToString(), failure));
    }
}
