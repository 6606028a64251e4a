using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services;

namespace Duskwold.Modules.Tutorials.UseCases;

/// <summary>What the game system starts and ends of the tutorials module: the cache of the objects scripts switched
/// off, so a city change starts with none.</summary>
public sealed class TutorialsGameUseCases : ITutorialsGameService
{
    [Inject] private SceneObjectsCache _cache = null!;

    public void Initialize() => _cache.Initialize();

    public void Dispose() => _cache.Dispose();
}
