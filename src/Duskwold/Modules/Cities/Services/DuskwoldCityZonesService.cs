using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>
/// Creates the buildings of a freshly opened city through the buildings' creation port, and disposes them when the
/// city's scene closes: a journey enters the game scene again without leaving it, so the origin's buildings would
/// otherwise stay in the registry, go on producing in the destination and be saved into its record.
/// </summary>
public sealed class DuskwoldCityZonesService : ICityZonesService
{
    [Inject] private IBuildingsCreationService? _creation = null;

    public void InitializeScene() => _creation?.Create();

    public void DisposeScene() => _creation?.DisposeCityBuildings();
}
