using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>What the game system calls of the prestige-villages module.</summary>
[GameLoopPlace(Initialize = 340, Dispose = 360)]
public interface IPrestigeGameService : IGameInitializable, IGameDisposable
{
}
