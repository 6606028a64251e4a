namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A daily or weekly group: a random draw of its quests, drawn again at each day or week change.</summary>
public interface ILocalQuestGroupTimedController : ILocalQuestGroupController
{
    /// <summary>Clears the prize and the quests shown, and draws anew.</summary>
    void ResetQuests();
}
