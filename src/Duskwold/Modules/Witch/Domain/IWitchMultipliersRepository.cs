namespace Duskwold.Modules.Witch.Domain;

/// <summary>The "witchMultipliers" table, in ascending power.</summary>
public interface IWitchMultipliersRepository
{
    IReadOnlyList<IWitchMultiplierStaticModel> Multipliers { get; }
}
