/*
 * Pairs one cost line's currency with whether it can be paid.
 */
namespace Duskwold.Modules.Currencies.Domain;

public interface ICurrencyAffordInfo
{
    string CurrencyType { get; }

    bool Affordable { get; }
}
