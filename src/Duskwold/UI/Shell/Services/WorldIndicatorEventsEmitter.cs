/*
 * Forwards a refresh request straight to the indicator it names, keeping no state.
 */
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Services;

public sealed class WorldIndicatorEventsEmitter : IWorldIndicatorEventsEmitter
{
    public void OnWorldIndicatorRefreshRequested(IWorldIndicator indicator) => indicator.Refresh();
}
