using Duskwold.Server.Configuration;
namespace Duskwold.Modules.Cities.Domain;

/// <summary>The game's cities: normal cities (the player's villages) and event cities.</summary>
public interface IDuskwoldCitySystem : ICitySystem
{
    CityController? CurrentNormalCity { get; }

    bool IsCurrentCityEvent { get; }

    int CurrentCityTheme { get; }

    float CurrentExpectedMultiplier { get; }

    bool IsCityEvent(string staticId);

    void SetCurrentNormalCity(string staticId);

    DuskwoldCityGameStaticModel? FindRow(string cityId);
}
