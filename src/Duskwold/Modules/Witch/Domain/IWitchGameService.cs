using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the game system calls of the witch module.</summary>
public interface IWitchGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
