using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Save;

/// <summary>
/// Saves at once when play has started, so a new player's game exists on the device and on the server from the
/// start, and saves again when the app quits while the game scene lives, sending the server copy whenever the last one
/// went: the quit is the run's last chance to. While saving is off (on the way to another village) the quit saves
/// nothing but finishes the writes in flight, so the save that names the destination sends its copy. Play itself turns
/// saving on; the game saves on pause and turns saving off before a restart.
/// </summary>
public sealed class TaskStartSaving : Task
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private AppLifecycle _application = null!;
    [Inject] private Log _log = null!;

    private readonly Subscriptions _quitting = new();

    protected override void DoStart()
    {
        if (_quitting.Count == 0)
        {
            var application = _application;
            _quitting.On(() => application.Quitting += SaveBeforeQuitting, () => application.Quitting -= SaveBeforeQuitting);
        }
        _saveService.Save();
        Complete();
    }

    protected override void OnDestroy() => _quitting.Clear();

    private void SaveBeforeQuitting()
    {
        // Forcing the copy skips the save's own checks, so they are made here: no save while saving is off or a load runs.
        if (_saveService.IsLoading)
            return;
        if (!_saveService.IsSavingEnabled)
        {
            _saveService.FinishWrites();
            return;
        }
        _log.Info("#Save# Saving the game before quitting.");
        _saveService.ForceSaveInRemote();
    }
}
