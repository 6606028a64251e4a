using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>Where a currency's flights end: the counter the HUD registered for it, else the top of the screen.</summary>
public interface ICurrencyRewardTargetsService
{
    ICurrencyRewardTarget FindTargetForCurrency(string currencyType);

    /// <summary>The HUD tells which object shows a currency's amount; null forgets it.</summary>
    void RegisterTarget(string currencyType, SceneObject? counter);
}
