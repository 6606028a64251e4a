namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>How many quests of a quest group the player has claimed (0 for a group that does not exist).</summary>
public interface IPrestigeQuestsService
{
    int GetClaimedQuestsCount(string questGroupId);
}
