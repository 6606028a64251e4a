using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.UseCases;

/// <summary>The game system's start and end of the dungeons.</summary>
public sealed class DungeonsGameUseCases : IDungeonsGameService
{
    [Inject] private IDungeonsSystem _dungeons = null!;

    public void Initialize() => _dungeons.Initialize();

    public void Dispose() => _dungeons.Dispose();
}
