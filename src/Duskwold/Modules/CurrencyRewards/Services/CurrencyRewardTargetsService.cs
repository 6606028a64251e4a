using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

public sealed class CurrencyRewardTargetsService(CurrencyRewardsCanvas canvas) : ICurrencyRewardTargetsService
{
    private readonly Dictionary<string, SceneObject> _counters = new();

    // The footer's display of the monster eyes, shown with its main bar; none in worlds without the witch's screens.
    [Inject(Optional = true)] private IWitchScreens? _witch = null;

    /// <summary>The counter a currency lands on: monster eyes on the footer's display of them while it shows (the
    /// header's bar then keeps to what it shows), any other currency on its counter in the header, else the top of the
    /// screen.</summary>
    public ICurrencyRewardTarget FindTargetForCurrency(string currencyType) =>
        currencyType == CurrencyConstants.CURRENCY_MONSTER_EYE && _witch?.MonsterEyesTarget is { } footer
            ? new CurrencyRewardUiTarget(canvas, footer)
            : _counters.TryGetValue(currencyType, out var counter) && !counter.IsDestroyed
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
