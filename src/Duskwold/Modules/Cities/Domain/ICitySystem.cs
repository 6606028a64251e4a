using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>The configured cities by number, the loaded city and the travel destination.</summary>
// initialised before the features that place things in it, disposed last: their world stands in it
[GameLoopPlace(Initialize = 70, Tick = 250, Dispose = 680)]
public interface ICitySystem : IGameInitializable, IGameTickable, IGameDisposable
{
    CityController? CurrentLoadedCity { get; }

    CityController? CityToLoad { get; }

    IReadOnlyDictionary<int, CityController> Cities { get; }

    Task<CityController?> LoadCity(int cityNumber, CancellationToken ct);

    void SetCityToLoad(int cityNumber);

    CityController? FindCity(string cityId);

    CityController? FindCity(int cityNumber);
}
