/*
 * Turns a reward's amount into the number of icons that fly for it. CalculateFragmentsCount picks
 * the rule by currency: the listed items and monster eyes fly one icon per whole unit, gems follow
 * a step table, and the rest are measured against a minute of production. The production source is
 * optional; without it the last rule gives at most 10.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>How many fragments a reward flies, before the caller's cap.</summary>
public sealed class CurrencyRewardAmountsService(Log log)
{
    [Inject(Optional = true)] private ICurrencyProductionPerSecond? _production = null;

    public int CalculateFragmentsCount(string currencyType, double amount) => currencyType switch
    {
        CurrencyConstants.CURRENCY_PICKAXE or CurrencyConstants.CURRENCY_DRILL or CurrencyConstants.CURRENCY_TNT
            or CurrencyConstants.CURRENCY_RUBY or CurrencyConstants.CURRENCY_SAPPHIRE or CurrencyConstants.CURRENCY_EMERALD
            or CurrencyConstants.CURRENCY_PURPLE_SCALE => (int)amount,
        CurrencyConstants.CURRENCY_MONSTER_EYE => CalculateFragmentsForMonsterEyes(amount),
        CurrencyConstants.CURRENCY_GEMS => CalculateFragmentsForGems(amount),
        _ => CalculateFragmentsForVuroCurrency(currencyType, amount),
    };

    public int CalculateFragmentsForGems(double amount)
    {
        if (amount < 1)
        {
            log.Error($"Trying to calculate fragments for incorrect amount of {amount} gems.");
            return 0;
        }
        // The arms are tried from the top, so each bound is exclusive: 10 gems fly as 10
        // fragments, 11 as 15, 200 as 20 and 2301 as 100.
        return amount switch
        {
            < 11 => (int)amount,
            < 51 => 15,
            < 201 => 20,
            < 351 => 30,
            < 831 => 40,
            < 2301 => 50,
            _ => 100,
        };
    }

    public int CalculateFragmentsForMonsterEyes(double amount) => (int)amount;

    public int CalculateFragmentsForVuroCurrency(string currencyType, double amount)
    {
        var perMinute = 60 * (_production?.GetProductionPerSecond(currencyType) ?? 0);
        // With 120 made a minute, 600 flies as 5 fragments and 60 as 1. The outer Min stops slow
        // production from giving more fragments than units: at 0.5 a minute, 3 would give 6 and is
        // held to 3.
        if (perMinute > 0)
        {
            // A reward worth less than a minute of production flies as one fragment; one worth an hour as up to 60.
            return (int)Math.Min(Math.Max(1, Math.Floor(amount / perMinute)), Math.Max(1, amount));
        }
        log.Info("#CURRENCIES# current generation for resource_type = " + currencyType + " is 0");
        // With no known production, 25 gives 10 and 4 gives 4; an amount between 0 and 1 truncates
        // to 0.
        return (int)Math.Min(10, amount);
    }
}
