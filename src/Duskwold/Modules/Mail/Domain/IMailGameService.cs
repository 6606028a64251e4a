using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>What the game system calls of the mail module.</summary>
public interface IMailGameService : IGameInitializable, IGameDisposable
{
    /// <summary>Whether a mail the player should see is waiting.</summary>
    bool HasImportantMails();
}
