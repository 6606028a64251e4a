/*
 * Answers a refresh request by refreshing that indicator at once, within the same call.
 */
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.ShellServices;

public sealed class WorldIndicatorEventsEmitter : IWorldIndicatorEventsEmitter
{
    public void OnWorldIndicatorRefreshRequested(IWorldIndicator indicator) => indicator.Refresh();
}
