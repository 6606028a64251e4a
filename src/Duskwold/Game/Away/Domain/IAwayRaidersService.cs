namespace Duskwold.Game.Away.Domain;

/// <summary>The raiders' names and faces, and the report each raid leaves in the mail.</summary>
public interface IAwayRaidersService
{
    string GetRandomNick();

    string GetRandomAvatar();

    void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack);
}
