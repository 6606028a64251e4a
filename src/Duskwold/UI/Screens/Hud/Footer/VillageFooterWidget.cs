using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.VillageProgress.Domain;
namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The footer of the village context ("VILLAGE"), with the city's quest strip: the strip shows with the main bar,
/// and the strip and the badges are read again when quests or the village change.
/// </summary>
public sealed class VillageFooterWidget : ResourceMultipliersFooterWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnVillageUpdated() => Refresh();

    protected override void RefreshInternal()
    {
        base.RefreshInternal();
        QuestsWidget?.Refresh();
    }
}
