using Duskwold.Framework;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// The multiplier of a power is that of the last step it reaches; the first step is the floor, so a power below the
/// second step (a negative one too) gives the first multiplier. Progress is the way from that step to the next.
/// </summary>
public sealed class WitchMultipliersService(IWitchMultipliersRepository repository) : IWitchMultipliersService
{
    public int GetMultiplierForPower(int power, out float multiplierProgress)
    {
        var table = repository.Multipliers;
        if (table.Count == 0)
        {
            FrameworkLog.Error("Multipliers list is empty!");
            multiplierProgress = 0f;
            return 0;
        }

        for (var i = 1; i < table.Count; i++)
        {
            if (table[i].PowerRequired > power)
            {
                var from = table[i - 1].PowerRequired;
                multiplierProgress = (power - from) / (float)(table[i].PowerRequired - from);
                return table[i - 1].Multiplier;
            }
        }

        multiplierProgress = 1f;
        return table[^1].Multiplier;
    }

    public int GetPowerRequiredForMultiplier(int multiplier)
    {
        var table = repository.Multipliers;
        if (multiplier < 2 || table.Count == 0)
        {
            return 0;
        }

        for (var i = 1; i < table.Count; i++)
        {
            if (table[i].Multiplier == multiplier)
            {
                return table[i].PowerRequired;
            }
        }

        return table[^1].PowerRequired;
    }
}
