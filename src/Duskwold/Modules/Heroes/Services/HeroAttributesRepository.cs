/*
 * Supplies hero attribute qualities as domain models. The base class drives it through the two
 * overrides: one hands over the raw rows, the other converts a single row.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>Attribute qualities from the "heroQualities" table, converted on first use.</summary>
public sealed class HeroAttributesRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<HeroAttributeQualityGameStaticModel, IHeroAttributeQualityStaticModel>, IHeroAttributesRepository
{
    /// <summary>
    /// A configuration without the table yields an empty dictionary, so the base class never
    /// receives null.
    /// </summary>
    protected override IReadOnlyDictionary<string, HeroAttributeQualityGameStaticModel> GetGameStaticModels() =>
        configuration.heroQualities ?? new Dictionary<string, HeroAttributeQualityGameStaticModel>();

    /// <summary>
    /// ToArray copies both lists, so later changes to the raw row do not reach the model.
    /// </summary>
    protected override IHeroAttributeQualityStaticModel Convert(HeroAttributeQualityGameStaticModel raw) =>
        new HeroAttributeQualityStaticModel(raw.id, raw.base_values.ToArray(), raw.growth_values.ToArray());
}
