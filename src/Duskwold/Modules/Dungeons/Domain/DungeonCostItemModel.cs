/*
 * Pairs a currency with an amount; two costs with the same values compare equal, as records do.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonCostItemModel(string CurrencyType, double Amount) : IDungeonCostItemModel;
