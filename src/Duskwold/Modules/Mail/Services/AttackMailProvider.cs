using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.Services;

/// <summary>Attack reports have no live source: raids on the village file no mail.</summary>
public sealed class AttackMailProvider : IMailProvider
{
    public IEnumerable<IMailModel> GetMails() => [];
}
