using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The multiplier table in ascending power (equal powers keep the table's order), read once on first use.</summary>
public sealed class WitchMultipliersRepository(DuskwoldGameStaticModel configuration) : IWitchMultipliersRepository
{
    private List<IWitchMultiplierStaticModel>? _multipliers;

    public IReadOnlyList<IWitchMultiplierStaticModel> Multipliers => _multipliers ??= configuration.witchMultipliers.Values
        .Select(IWitchMultiplierStaticModel (m) => new WitchMultiplierStaticModel(m.Multiplier, m.power_required)).OrderBy(m => m.PowerRequired).ToList();
}
