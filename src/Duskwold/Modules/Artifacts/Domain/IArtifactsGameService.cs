using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>What the game system calls of the artifacts module.</summary>
public interface IArtifactsGameService : IGameInitializable, IGameDisposable
{
}
