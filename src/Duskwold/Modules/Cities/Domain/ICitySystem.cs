using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>The configured cities by number, the loaded city and the travel destination.</summary>
public interface ICitySystem : IGameInitializable, IGameTickable, IGameDisposable
{
    CityController? CurrentLoadedCity { get; }

    CityController? CityToLoad { get; }

    IReadOnlyDictionary<int, CityController> Cities { get; }

    Task<CityController?> LoadCity(int cityNumber, CancellationToken ct);

    void SetCityToLoad(int cityNumber);

    CityController? FindCity(string cityId);

    CityController? FindCity(int cityNumber);

    bool CanUnlockCity(int cityNumber);

    bool IsCityUnlocked(int cityNumber);
}
