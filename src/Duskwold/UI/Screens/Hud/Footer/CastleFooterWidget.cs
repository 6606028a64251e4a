using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The footer of the castle context ("CASTLE"): every quest event asks the badges again (the castle's quest strip, a
/// part of its own, follows the kingdom's chains itself).
/// </summary>
public sealed class CastleFooterWidget : FooterWidget, IQuestsRefreshMenu
{
    public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => RefreshIndicators();

    public void OnQuestUpdated(string questId, eQuestGroupType type) => RefreshIndicators();

    public void OnQuestClaimed(string questId, eQuestGroupType type) => RefreshIndicators();

    public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type)
    {
    }
}
