using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>Where a currency's flights end: the counter the HUD registered for it, else the top of the screen.</summary>
public interface ICurrencyRewardTargetsService
{
    ICurrencyRewardTarget FindTargetForCurrency(string currencyType);

    /// <summary>The HUD tells which object shows a currency's amount; null forgets it.</summary>
    void RegisterTarget(string currencyType, SceneObject? counter);

    /// <summary>
    /// Whether a flight to this target lands on the HUD (the currency's counter, or the top of the screen where a
    /// currency with no counter lands) rather than on an object of its own, such as a tool's button.
    /// </summary>
    bool LandsOnTheHud(string currencyType, ICurrencyRewardTarget target);
}
