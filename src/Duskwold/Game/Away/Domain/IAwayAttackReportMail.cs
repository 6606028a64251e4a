namespace Duskwold.Game.Away.Domain;

/// <summary>The report each raid of the time away leaves in the mail.</summary>
public interface IAwayAttackReportMail
{
    void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack);
}
