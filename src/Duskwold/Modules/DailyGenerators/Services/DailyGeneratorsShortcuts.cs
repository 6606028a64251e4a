/*
 * Writes one log message with the unlocked generators and their configured amounts, before any
 * bonus or extra.
 */
using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>A developer's look at the daily income: which generators count now and what they list.</summary>
public sealed class DailyGeneratorsShortcuts(IDailyGeneratorsSystem system, Log log)
{
    public void PrintUnlockedDailyGenerators()
    {
        var text = new StringBuilder("--- DAILY GENERATORS ---");
        // Reading IsUnlocked is not passive: a generator found unlocked here has that answer
        // cached by its controller.
        foreach (var generator in system.Generators.Where(g => g.IsUnlocked))
        {
            text.Append("\n\t").Append(generator.Model.StaticModel.Id).Append("\n\tCurrencies:");
            foreach (var entry in generator.Model.StaticModel.Currencies)
                text.Append('\n').Append($"\t\t{entry.Currency} x {entry.Amount}");
        }
        log.Info(text.ToString());
    }
}
