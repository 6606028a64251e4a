using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Battles.Domain;

/// <summary>What the game system calls of the battles module.</summary>
public interface IBattlesGameService : IGameInitializable, IGameDisposable
{
}
