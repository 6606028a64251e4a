using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Hud.Indicators;

namespace Duskwold.UI.Shell.Ports;

/// <summary>
/// What the main screens' badges read of the game (implemented by <see cref="MainMenuNotices"/>): each answer is
/// computed from the live systems when asked, false where the system is missing.
/// </summary>
public interface IMainMenuNotices
{
    /// <summary>An element became new or seen, or was forgotten (its news id).</summary>
    event Action<string>? NewsChanged;

    bool IsNew(string newsId);

    bool CastleHasTitheToGive();

    bool CollectionsHaveSomethingToClaimOrNew();

    bool HeroesHaveSomethingNewOrToTierUp();

    bool MailHasImportantMails();

    bool MineHasAllItsPickaxes();

    bool QuestGroupHasSomethingToClaim(eQuestGroupType groupType);

    bool QuestsHaveSomethingToClaim();

    bool RotatingEventHasRewardToClaim();

    bool FreeChestWaits();

    bool NewArcanaOffers();

    bool VideoMultiplierCanStart();

    bool WorkersCanBePutToWork();
}
