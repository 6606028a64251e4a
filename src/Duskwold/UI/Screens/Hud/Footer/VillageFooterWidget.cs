using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Shell.Hud;
namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The footer of the village context ("VILLAGE"): read again, its parts with it (the city's quest strip among them),
/// when quests or the village change.
/// </summary>
public sealed class VillageFooterWidget : FooterWidget, IQuestsRefreshMenu, IVillageRefreshMenu
{
    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => Refresh();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Refresh();

    public void OnVillageUpdated() => Refresh();
}
