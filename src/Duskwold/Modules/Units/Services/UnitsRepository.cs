using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Units.Services;

/// <summary>Units from the "units" table; a stack size below 1 means no limit.</summary>
public sealed class UnitsRepository(DuskwoldGameStaticModel configuration, IJewelsService jewels)
    : TemplateRepository<UnitGameStaticModel, IUnitStaticModel>
{
    protected override IReadOnlyDictionary<string, UnitGameStaticModel> GetGameStaticModels() =>
        configuration.units ?? new Dictionary<string, UnitGameStaticModel>();

    protected override IUnitStaticModel Convert(UnitGameStaticModel raw)
    {
        var cost = raw.resources.Zip(raw.resources_amount, (currency, amount) => new KeyValuePair<string, double>(jewels.TransformJewel(currency), amount))
            .ToList();
        return new UnitStaticModel(raw.id, raw.unit, raw.tier, raw.unit_type, raw.power, raw.tags, raw.tags_weakness, raw.damage_weakness,
            raw.tags_resistance, raw.damage_resistance, cost, raw.recruit_time, raw.localization_key, raw.icon, raw.order, raw.recruit_slots,
            raw.max_group_size < 1 ? long.MaxValue : raw.max_group_size);
    }
}
