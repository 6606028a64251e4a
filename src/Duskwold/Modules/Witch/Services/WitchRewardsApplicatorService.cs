using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// Pays the witch's rewards. Currencies fly from the shown major card. A raid is offered on the raid's target screen
/// with its taps (managers and castle included) and its loot multiplier. A time skip advances the generators without
/// producing and then pays its preview: every entry is credited at once and a negative entry is taken, so a restart
/// during the flights loses none of the skipped time; only the flights follow one another over
/// <see cref="CHRONOMANCY_FLIGHTS_MS"/>, each from another of the screen's resource slots than the one before.
/// </summary>
public sealed class WitchRewardsApplicatorService : IWitchRewardsApplicatorService
{
    public const string SOURCE_ID = "Witch";
    public const string CHRONOMANCY_LABEL = "Chronomancy";
    public const string CHRONOMANCY_SUBTRACT_LABEL = "Chromonancy";
    public const int CHRONOMANCY_FLIGHTS_MS = 3000;

    [Inject] private ICurrencyRewardGrants _grants = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private ICastleRoomBonusesService _castleBonuses = null!;
    [Inject] private IWitchRewardsBonusService _bonus = null!;
    [Inject] private IWitchRaids _raids = null!;
    [Inject] private IWitchChronomancySimulation _simulation = null!;
    [Inject] private IResourceGeneratorsSystem _generators = null!;
    [Inject] private IWitchScreens _screens = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private EngineDelay _delay = null!;

    public void ApplyCurrencyReward(string currencyType, double amount) => Give(currencyType, amount, SOURCE_ID, _screens.RewardSourceObject);

    /// <summary>The eyes fly to the footer's display of them, where the witch is paid, rather than to the header.</summary>
    public void ApplyMonsterEyeReward(int amount) => Give("monster_eye", amount, SOURCE_ID, _screens.RewardSourceObject, _screens.MonsterEyesTarget);

    public void ApplyPickaxeReward(int amount) => ApplyCurrencyReward("pickaxe", amount);

    public void ApplyAttackReward(IWitchRewardAttackController controller)
    {
        var hits = _globals.GetInt("ATTACK_TOTAL_HITS", 10);
        var extraTaps = (int)_castleBonuses.GetTotalBonus(eBonusType.ATTACK_EXTRA_TAPS, "any");
        var totalAttacks = (int)Math.Floor(_bonus.GetWitchAttackCountMultiplier() * (hits + extraTaps));
        _raids.ShowRaid(totalAttacks, (int)controller.CurrentAmount);
    }

    public Dictionary<string, double> SimulateChronomancyReward(int seconds) => _simulation.Simulate(seconds);

    public void ApplyChronomancyReward(int seconds, IReadOnlyDictionary<string, double> resources)
    {
        _generators.Tick(seconds, false);
        if (resources.Count == 0)
        {
            return;
        }

        var token = _cancellation.Token;
        var entries = resources.ToList();
        var credits = new List<Task<bool>>(entries.Count);
        foreach (var (currency, amount) in entries)
        {
            if (amount < 0)
            {
                _currencies.Subtract(currency, -amount, SOURCE_ID, CHRONOMANCY_SUBTRACT_LABEL);
            }

            credits.Add(amount > 0 ? _grants.Grant(Info(currency, amount, CHRONOMANCY_LABEL, null), token) : Task.FromResult(false));
        }

        _ = FlyChronomancyAsync(entries, credits, CHRONOMANCY_FLIGHTS_MS / entries.Count, token);
    }

    /// <summary>One entry's flight after the other, a pause after each; a loss (taken already) takes no turn. A restart
    /// stops the flights, never the credits.</summary>
    private async Task FlyChronomancyAsync(List<KeyValuePair<string, double>> entries, List<Task<bool>> credits, int pauseMs, CancellationToken token)
    {
        SceneObject? previous = null;
        for (var i = 0; i < entries.Count; i++)
        {
            var (currency, amount) = entries[i];
            if (amount <= 0)
            {
                continue;
            }

            if (await credits[i])
            {
                previous = _screens.GetRandomResourceSlot(previous);
                _grants.FlyGranted(Info(currency, amount, CHRONOMANCY_LABEL, previous));
            }

            if (!await _delay.DelayMs(pauseMs, token))
            {
                return;
            }
        }
    }

    private void Give(string currencyType, double amount, string itemLabel, SceneObject? from, SceneObject? to = null)
    {
        if (amount > 0)
        {
            _ = _grants.GiveRewardWithPremium(Info(currencyType, amount, itemLabel, from, to), false, null, _cancellation.Token);
        }
    }

    private static CurrencyRewardCreateInfo Info(string currencyType, double amount, string itemLabel, SceneObject? from, SceneObject? to = null) =>
        new(currencyType, amount, from, SOURCE_ID, AnalyticConstants.WITCH_ITEM_TYPE, itemLabel) { Target = to };
}
