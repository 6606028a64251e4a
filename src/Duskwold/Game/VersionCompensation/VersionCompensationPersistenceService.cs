/*
 * Forwards saving and loading to the compensation service and keeps no state of its own, so the
 * save section depends only on this narrow interface.
 */
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Engine.Injection;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationPersistenceService : IVersionCompensationPersistenceService
{
    [Inject] private IVersionCompensationService _service = null!;

    public VersionCompensationsSaveModel Save() => _service.Save();

    public void Load(VersionCompensationsSaveModel? saveModel) => _service.Load(saveModel);
}
