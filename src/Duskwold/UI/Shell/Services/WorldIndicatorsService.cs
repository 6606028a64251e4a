using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Services;

/// <summary>
/// The registry of the indicators over the city (buildings, the bard, castle rooms, build spots), which the UI
/// system shows and hides by kind as menus open and close. It holds indicators only between its initialise and its
/// dispose; outside that every call is ignored.
/// </summary>
public sealed class WorldIndicatorsService : IWorldIndicatorsService
{
    [Inject] private IWorldIndicatorEventsEmitter _emitter = null!;

    private List<IWorldIndicator>? _indicators;

    public IEnumerable<IWorldIndicator> Indicators => _indicators ?? [];

    public void Initialize() => _indicators ??= new List<IWorldIndicator>();

    public void Dispose()
    {
        _indicators?.Clear();
        _indicators = null;
    }

    public void RegisterIndicator(IWorldIndicator indicator)
    {
        if (_indicators != null && !_indicators.Contains(indicator))
        {
            _indicators.Add(indicator);
        }
    }

    public void UnRegisterIndicator(IWorldIndicator indicator) => _indicators?.Remove(indicator);

    /// <summary>The registered indicators that pass the filter, in the order they registered.</summary>
    public IEnumerable<IWorldIndicator> FindIndicators(Func<IWorldIndicator, bool> filter) => Indicators.Where(filter);

    public void RefreshIndicator(IWorldIndicator indicator)
    {
        if (_indicators != null)
        {
            _emitter.OnWorldIndicatorRefreshRequested(indicator);
        }
    }
}
