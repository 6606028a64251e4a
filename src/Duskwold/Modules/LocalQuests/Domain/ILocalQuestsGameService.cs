using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What the game system calls of the local-quests module.</summary>
public interface ILocalQuestsGameService : IGameInitializable, IGameDisposable
{
}
