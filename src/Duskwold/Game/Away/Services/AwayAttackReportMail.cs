using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>
/// The mail's entry for a raid suffered while away. The game files no raid report: the inbox's raid reports have no
/// source (their provider lists none), so the raiders are told on the welcome-back screen alone.
/// </summary>
public sealed class AwayAttackReportMail : IAwayAttackReportMail
{
    public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack)
    {
    }
}
