using Duskwold.Framework.Shared;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Main.VillageProgress;

namespace Duskwold.UI.Main.Footer;

/// <summary>The footer of the village context ("VILLAGE"); its badges are read again when quests or the village change.</summary>
public sealed class VillageFooterWidget : ResourceMultipliersFooterWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnVillageUpdated() => Refresh();
}
