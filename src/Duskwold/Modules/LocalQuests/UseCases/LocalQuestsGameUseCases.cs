using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.UseCases;

/// <summary>The game system's start and end of the quests.</summary>
public sealed class LocalQuestsGameUseCases : ILocalQuestsGameService
{
    [Inject] private ILocalQuestsSystem _localQuestsSystem = null!;

    public void Initialize() => _localQuestsSystem.Initialize();

    public void Dispose() => _localQuestsSystem.Dispose();
}
