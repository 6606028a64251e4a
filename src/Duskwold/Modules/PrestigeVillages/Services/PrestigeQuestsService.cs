using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.Services;

/// <summary>The quests claimed in a village's quest group, counted by the local quests (none in a world without them).</summary>
public sealed class PrestigeQuestsService : IPrestigeQuestsService
{
    [Inject] private DiContainer _container = null!;

    private ILocalQuestsSystem? _quests;

    // The quests' city groups read the villages' chapters, so the quests are looked up when first counted.
    private ILocalQuestsSystem? Quests => _quests ??= _container.TryResolve<ILocalQuestsSystem>(out var quests) ? quests : null;

    public int GetClaimedQuestsCount(string questGroupId) => Quests?.FindQuestGroup(questGroupId)?.ClaimedQuestsCount ?? 0;
}
