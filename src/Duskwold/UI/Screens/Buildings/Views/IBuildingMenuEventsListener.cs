using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>What the building menu's view tells its controller.</summary>
public interface IBuildingMenuEventsListener
{
    void OnRelevantCurrenciesChanged(IReadOnlyList<RelevantCurrencyData> currencies);

    /// <summary>The shown building is no longer in the city (the city changed under the menu).</summary>
    void OnShownBuildingGone();
}
