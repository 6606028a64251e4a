/*
 * Reads the villager type from the static model of the loaded city.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

public sealed class VillagerTypeProvider : IVillagerTypeProvider
{
    public const string DEFAULT_TYPE = "normal";

    [Inject] private IDuskwoldCitySystem _citySystem = null!;

    /// <summary>
    /// With no city loaded, or a null or empty villager_type, the pattern does not match and
    /// "normal" is returned.
    /// </summary>
    public string GetPlayerCityVillagerType() =>
        _citySystem.CurrentLoadedCity?.Model.staticModel is { villager_type: { Length: > 0 } type } ? type : DEFAULT_TYPE;
}
