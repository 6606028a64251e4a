using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>The quests the current chapter of the group's village still asks for; a group without a village shows none.</summary>
public sealed class LocalQuestGroupCityRemainingQuestsService : ILocalQuestGroupCityRemainingQuestsService
{
    [Inject] private IPrestigeSystem _prestigeSystem = null!;

    public int GetChapterRemainingQuests(ILocalQuestGroupCityController group)
    {
        var cityId = group.Model.StaticModel.CityId;
        foreach (var village in _prestigeSystem.Villages)
        {
            if (village.StaticModel.CityId == cityId)
            {
                return village.ChapterQuestsLeft;
            }
        }
        FrameworkLog.Error("could not find any village with id = " + cityId);
        return 0;
    }
}
