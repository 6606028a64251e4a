using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.UseCases;

/// <summary>The game system's start and stop of the mail.</summary>
public sealed class MailGameUseCases : IMailGameService
{
    [Inject] private IMailSystem _mail = null!;

    public void Initialize() => _mail.Initialize();

    public void Dispose() => _mail.Dispose();
}
