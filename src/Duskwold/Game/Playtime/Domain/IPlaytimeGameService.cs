using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.Playtime.Domain;

/// <summary>What the game system calls of the play-time module.</summary>
public interface IPlaytimeGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
