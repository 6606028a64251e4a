using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Holds the place of what the time away reads of modules not built yet: the army (nothing is counted), the names,
/// avatars and mail of raiders (an unnamed raider, no report) and the tutorials (none is completed).
/// </summary>
public sealed class AwayPortsStandIn() : StandIn("the army, names, avatars, mail and tutorials"),
    IAwayStockService, IAwayRaidersService, IAwayTutorialsService
{
    private static readonly IReadOnlyDictionary<string, double> Nothing = new Dictionary<string, double>();

    public IReadOnlyDictionary<string, double> CountUnits()
    {
        Announce();
        return Nothing;
    }

    public bool IsCompleted(string tutorialId) => false;

    public string GetRandomNick() => "";

    public string GetRandomAvatar() => "";

    public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack) => Announce();
}
