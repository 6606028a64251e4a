namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>Hears a quest claimed: the group that shows it moves on.</summary>
public interface ILocalQuestClaimListener
{
    void OnQuestClaimed(ILocalQuestController quest);
}
