namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What the game system calls of the local-quests module.</summary>
public interface ILocalQuestsGameService
{
    void Initialize();

    void Dispose();
}
