using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What the game system calls of the local-quests module.</summary>
[GameLoopPlace(Initialize = 520, Dispose = 170)]
public interface ILocalQuestsGameService : IGameInitializable, IGameDisposable
{
}
