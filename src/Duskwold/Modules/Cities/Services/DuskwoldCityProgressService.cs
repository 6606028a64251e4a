using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>Every configured city is open to the player.</summary>
public sealed class DuskwoldCityProgressService : ICityProgressService
{
    public bool IsCityUnlocked(int cityNumber) => true;

    public bool CanUnlockCity(int cityNumber) => true;
}
