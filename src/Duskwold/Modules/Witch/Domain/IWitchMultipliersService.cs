namespace Duskwold.Modules.Witch.Domain;

/// <summary>Turns a reading's summed power into a whole reward multiplier, and the way to the next one.</summary>
public interface IWitchMultipliersService
{
    int GetMultiplierForPower(int power, out float multiplierProgress);

    /// <summary>The power a reading needs for that multiplier: 0 below 2, the last step's for one the table lacks.</summary>
    int GetPowerRequiredForMultiplier(int multiplier);
}
