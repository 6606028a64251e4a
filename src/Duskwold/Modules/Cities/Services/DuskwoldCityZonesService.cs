using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>Creates the buildings of a freshly opened city through the buildings' creation port.</summary>
public sealed class DuskwoldCityZonesService : ICityZonesService
{
    [Inject(Optional = true)] private ICityBuildingsCreation? _creation = null;

    public void InitializeScene() => _creation?.CreateCityBuildings();

    public void DisposeScene()
    {
    }
}
