using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>What the game system calls of the building-improvements module.</summary>
public interface IImprovementsGameService : IGameInitializable, IGameDisposable
{
}
