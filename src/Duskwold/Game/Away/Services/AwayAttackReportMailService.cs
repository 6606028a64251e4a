using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Clock;

namespace Duskwold.Game.Away.Services;

/// <summary>
/// Files a raid suffered while away in the inbox as an attack report, dated when the raid came. Like everything else
/// the absence changed, it is kept by the game's next save (without what was stolen, which the saved report lacks).
/// </summary>
public sealed class AwayAttackReportMailService : IAwayAttackReportMail
{
    [Inject] private IMailSystem _mail = null!;
    [Inject] private ServerTimeController _clock = null!;

    public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack) =>
        _mail.RegisterMail(new AttackReportMailModel(Guid.NewGuid().ToString("N"))
        {
            Timestamp = _clock.Time - Math.Max(0, timeSinceAttack),
            AttackerNick = nick,
            AttackerAvatar = avatar,
            StolenResources = [.. stolenResources.Select(s => (s.Key, s.Value))],
        });
}
