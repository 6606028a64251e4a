using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.Services;

/// <summary>Stands in for the local quests until that feature counts claimed quests: none are claimed, so no chapter
/// completes. Says so once in the log.</summary>
public sealed class NoQuestsClaimedYet : IPrestigeQuestsService
{
    [Inject] private Log _log = null!;
    private bool _said;

    public int GetClaimedQuestsCount(string questGroupId)
    {
        if (!_said) _log.Info("#PRESTIGE# no local quests feature is bound: no quest counts as claimed");
        _said = true;
        return 0;
    }
}
