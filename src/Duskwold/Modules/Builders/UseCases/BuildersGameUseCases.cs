using Duskwold.Engine.Injection;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Builders.UseCases;

/// <summary>The builders as the game system starts and stops them.</summary>
public sealed class BuildersGameUseCases : IBuildersGameService
{
    [Inject] private IBuildersService _builders = null!;

    public void Initialize() => _builders.Initialize();

    public void Dispose() => _builders.Dispose();
}
