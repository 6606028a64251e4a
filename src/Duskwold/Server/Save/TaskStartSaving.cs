using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.Server.Save;

/// <summary>
/// Turns saving on once the document is in the modules and saves at once, so a new player's game exists on the
/// device and on the server from the start. While the game scene lives it saves when the game pauses or the app
/// quits, and turns saving off when the game will restart.
/// </summary>
public sealed class TaskStartSaving : Task
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private IMessageBusGlobalSubscriber _globalBus = null!;
    [Inject] private AppLifecycle _application = null!;
    [Inject] private Log _log = null!;

    private bool _subscribed;

    protected override void DoStart()
    {
        if (!_subscribed)
        {
            _globalBus.SubscribeToGlobalBus<GamePausedEvent>(OnPaused);
            _globalBus.SubscribeToGlobalBus<GameWillRestartEvent>(OnWillRestart);
            _application.Quitting += SaveBeforeQuitting;
            _subscribed = true;
        }
        _saveService.IsSavingEnabled = true;
        Save();
        Complete();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _globalBus.UnSubscribeFromGlobalBus<GamePausedEvent>(OnPaused);
        _globalBus.UnSubscribeFromGlobalBus<GameWillRestartEvent>(OnWillRestart);
        _application.Quitting -= SaveBeforeQuitting;
        _subscribed = false;
    }

    private void Save() => _saveService.Save();

    private void SaveBeforeQuitting()
    {
        if (_saveService.IsSavingEnabled)
            _log.Info("#Save# Saving the game before quitting.");
        Save();
    }

    private void OnPaused(IMessageBusEvent _) => Save();

    private void OnWillRestart(IMessageBusEvent _) => _saveService.IsSavingEnabled = false;
}
