using Duskwold.Engine.Injection;
using Duskwold.Game.VersionCompensation;

namespace Duskwold.Server.Save.Versions;

public sealed class VersionCompensationGameUseCases : IVersionCompensationGameService
{
    [Inject] private IVersionCompensationService _service = null!;

    public void Initialize() => _service.Initialize();

    public void Dispose() => _service.Dispose();
}
