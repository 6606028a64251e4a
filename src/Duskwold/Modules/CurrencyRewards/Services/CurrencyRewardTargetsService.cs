using Duskwold.Engine.Scenes;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

public sealed class CurrencyRewardTargetsService(CurrencyRewardsCanvas canvas) : ICurrencyRewardTargetsService
{
    private readonly Dictionary<string, SceneObject> _counters = new();

    public ICurrencyRewardTarget FindTargetForCurrency(string currencyType) =>
        _counters.TryGetValue(currencyType, out var counter) && !counter.IsDestroyed
            ? new CurrencyRewardUiTarget(canvas, counter)
            : new CurrencyRewardFixedPoint(canvas.TopCentre);

    public bool LandsOnTheHud(string currencyType, ICurrencyRewardTarget target) => target switch
    {
        CurrencyRewardUiTarget ui => _counters.TryGetValue(currencyType, out var counter) && ReferenceEquals(ui.SceneObject, counter),
        CurrencyRewardFixedPoint => true,
        _ => false,
    };

    public void RegisterTarget(string currencyType, SceneObject? counter)
    {
        if (counter is null)
        {
            _counters.Remove(currencyType);
        }
        else
        {
            _counters[currencyType] = counter;
        }
    }
}
