using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Services;

/// <summary>Carries a refresh asked of the world indicators' registry to the indicator.</summary>
public interface IWorldIndicatorEventsEmitter
{
    void OnWorldIndicatorRefreshRequested(IWorldIndicator indicator);
}
