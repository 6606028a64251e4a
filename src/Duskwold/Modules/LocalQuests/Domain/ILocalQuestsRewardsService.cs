using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>
/// Grants quest rewards. Each answers whether everything was granted: a currency is credited before its flight
/// starts, and gems only once the server has added them (false when it refused, and nothing flew).
/// </summary>
public interface ILocalQuestsRewardsService
{
    Task<bool> ClaimCompletionRewards(ILocalQuestGroupController group);

    Task<bool> ClaimRewards(ILocalQuestController quest, SceneObject? source);
}
