using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The footer of the castle context ("CASTLE"), with the castle's quest strip (the kingdom's chains): the strip shows
/// with the main bar and is read again when a quest of the castle's chains changes; every quest event asks the
/// badges again.
/// </summary>
public sealed class CastleFooterWidget : FooterWidget, IQuestsRefreshMenu
{
    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => OnQuestsChanged(type);

    public void OnQuestUpdated(string questId, eQuestGroupType type) => OnQuestsChanged(type);

    public void OnQuestClaimed(string questId, eQuestGroupType type) => OnQuestsChanged(type);

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type)
    {
    }

    private void OnQuestsChanged(eQuestGroupType type)
    {
        if (type == eQuestGroupType.GLOBAL)
        {
            QuestsWidget?.Refresh();
        }

        RefreshIndicators();
    }
}
