using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Units.Domain;

public sealed record UnitStaticModel(string Id, string BaseUnit, int Rank, eUnitType UnitType, int BasePower, IReadOnlyList<string> BaseTags,
    IReadOnlyList<string> TagWeaknesses, IReadOnlyList<eDamageType> DamageWeaknesses, IReadOnlyList<string> TagResistances,
    IReadOnlyList<eDamageType> DamageResistances, IReadOnlyList<KeyValuePair<string, double>> BaseResources, int RecruitTime,
    string LocalizationKey, string Icon, int Order, int RecruitSlots, long MaxGroupSize) : IUnitStaticModel;
