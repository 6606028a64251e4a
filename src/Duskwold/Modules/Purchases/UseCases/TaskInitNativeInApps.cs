using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Purchases;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Purchases.UseCases;

/// <summary>
/// Start-up, at every start: the store is started, then the purchase flows are set idle (the store purchases, then
/// the in-game ones). A start cancelled meanwhile leaves the task incomplete, as the game is going away.
/// </summary>
public sealed class TaskInitNativeInApps : Task
{
    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private IInAppSystem _inApps = null!;
    [Inject] private InGameSystem _inGames = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart() => _ = InitializeAsync(_cancellation.Token);

    private async System.Threading.Tasks.Task InitializeAsync(CancellationToken token)
    {
        await _store.Initialize(token);
        if (token.IsCancellationRequested)
        {
            return;
        }
        _inApps.Initialize();
        _inGames.Initialize();
        Complete();
    }
}
