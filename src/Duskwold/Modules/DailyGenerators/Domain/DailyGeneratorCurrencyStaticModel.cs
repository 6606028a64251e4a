/*
 * Carries one currency and its daily amount, compared by value.
 */
namespace Duskwold.Modules.DailyGenerators.Domain;

public sealed record DailyGeneratorCurrencyStaticModel(string Currency, int Amount) : IDailyGeneratorCurrencyStaticModel;
