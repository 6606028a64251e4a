using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Units.Domain;

/// <summary>One army unit of the catalogue: family, rank, kind, power, tags and its recruitment.</summary>
public interface IUnitStaticModel
{
    string Id { get; }

    string BaseUnit { get; }

    int Rank { get; }

    eUnitType UnitType { get; }

    int BasePower { get; }

    IReadOnlyList<string> BaseTags { get; }

    IReadOnlyList<string> TagWeaknesses { get; }

    IReadOnlyList<eDamageType> DamageWeaknesses { get; }

    IReadOnlyList<string> TagResistances { get; }

    IReadOnlyList<eDamageType> DamageResistances { get; }

    IReadOnlyList<KeyValuePair<string, double>> BaseResources { get; }

    int RecruitTime { get; }

    string LocalizationKey { get; }

    string Icon { get; }

    int Order { get; }

    int RecruitSlots { get; }

    long MaxGroupSize { get; }
}
