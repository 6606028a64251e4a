using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>What the game system calls of the prestige-villages module.</summary>
public interface IPrestigeGameService : IGameInitializable, IGameDisposable
{
}
