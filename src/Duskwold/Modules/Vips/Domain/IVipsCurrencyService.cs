using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Vips.Domain;

public interface IVipsCurrencyService
{
    /// <summary>Grants the amount, then flies it from <paramref name="from"/>; <paramref name="onComplete"/> runs once it is granted.</summary>
    void GiveCurrencyReward(string currencyType, double amount, SceneObject? from, Action onComplete);
}
