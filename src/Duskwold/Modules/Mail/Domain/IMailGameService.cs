using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>What the game system calls of the mail module.</summary>
[GameLoopPlace(Initialize = 350, Dispose = 350)]
public interface IMailGameService : IGameInitializable, IGameDisposable
{
}
