using Duskwold.Engine;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>
/// During a player's first session, asks the server every 30 s to resolve where the install came from, for as many
/// seconds as the game variable "try_to_attribute" allows and until the player's campaign is known. A failed call is
/// not retried before the next try; a try without a device id spends its time without a call.
/// </summary>
public sealed class AttributionSystem(UserModel user, IGameDynamicModel dynamicModel, CallFactory calls, IAnalyticsAttributionInfo attribution, EngineDelay delay)
    : IDisposable
{
    public const string TRY_TO_ATTRIBUTE = "try_to_attribute";
    public const int WAIT_SECONDS = 30;

    private CancellationTokenSource? _routine;

    /// <summary>(Re)starts the routine.</summary>
    public void Initialize()
    {
        Dispose();
        _routine = new CancellationTokenSource();
        _ = Run(_routine.Token);
    }

    public void Dispose()
    {
        _routine?.Cancel();
        _routine?.Dispose();
        _routine = null;
    }

    private async System.Threading.Tasks.Task Run(CancellationToken token)
    {
        var remaining = dynamicModel.GetVariableLong(TRY_TO_ATTRIBUTE, 0);
        while (remaining > 0 && string.IsNullOrEmpty(user.Campaign) && !token.IsCancellationRequested)
        {
            var id = attribution.GetAttributionId();
            if (id.Length > 0 && calls.Create<CallResolveAttribution>() is { } call)
            {
                call.SetAttributionId(id);
                call.SetResolveTestAb(1);
                call.Call();
            }
            remaining -= WAIT_SECONDS;
            if (!await delay.Seconds(WAIT_SECONDS, token))
                return;
        }
    }
}
