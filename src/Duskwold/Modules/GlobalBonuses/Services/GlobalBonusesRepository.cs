using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>The "globalBonuses" rows. Owner type, bonus type and context are read by their exact member names; any
/// other text is the first member (so "global" is not <see cref="eGlobalBonusContext.Global"/>).</summary>
public sealed class GlobalBonusesRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<GlobalBonusGameStaticModel, IGlobalBonusStaticModel>, IGlobalBonusesRepository
{
    protected override IReadOnlyDictionary<string, GlobalBonusGameStaticModel> GetGameStaticModels() =>
        configuration.globalBonuses ?? new Dictionary<string, GlobalBonusGameStaticModel>();

    protected override IGlobalBonusStaticModel Convert(GlobalBonusGameStaticModel raw) => new GlobalBonusStaticModel
    {
        Id = raw.id,
        OwnerType = Exact<eGlobalBonusOwnerType>(raw.owner_type),
        BonusType = Exact<eBonusType>(raw.bonus_type),
        Context = Exact<eGlobalBonusContext>(raw.context),
        Target = raw.target,
        BonusValue = raw.bonus_value.ToList(),
        Localization = raw.localization,
    };

    private static T Exact<T>(string? name) where T : struct, Enum => name != null && Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : default;
}
