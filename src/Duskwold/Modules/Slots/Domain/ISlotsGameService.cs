using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Slots.Domain;

/// <summary>What the game system calls of the scene-slots module.</summary>
public interface ISlotsGameService : IGameInitializable, IGameDisposable
{
}
