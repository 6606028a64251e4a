/*
 * Turns the configured arcana rows into the models the decks read, with a missing table treated as
 * empty. The row's type is parsed first because only a minor row needs a number, and a minor id of
 * the wrong form is logged while its row is still kept with number 0.
 */
using System.Globalization;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The "witchArcana" rows. A minor arcana's number is the whole number after its id's first character.</summary>
public sealed class WitchArcanaRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<WitchArcaneGameStaticModel, IWitchArcaneStaticModel>
{
    protected override IReadOnlyDictionary<string, WitchArcaneGameStaticModel> GetGameStaticModels() =>
        configuration.witchArcana ?? new Dictionary<string, WitchArcaneGameStaticModel>();

    protected override IWitchArcaneStaticModel Convert(WitchArcaneGameStaticModel raw)
    {
        var type = EnumUtils.ParseSafe<eArcaneType>(raw.arcane_type);
        var number = 0;
        // NumberStyles.None admits digits only, so "x12" gives 12, while "x" and "x-1" are logged
        // and leave 0; the first character itself is not checked.
        if (type == eArcaneType.Minor && !(raw.id.Length > 1 && int.TryParse(raw.id.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out number)))
        {
            FrameworkLog.Error(raw.id + " does not have the expected number format x[NUM]");
        }

        return new WitchArcaneStaticModel(raw.id, number, raw.merges_into_id ?? "", raw.merge_cost, raw.astral_essence_cost, raw.order, type);
    }
}
