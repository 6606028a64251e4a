using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Holds the place of what the time away reads of modules not built yet: the army (nothing is counted) and the raids'
/// reports in the mail (none is written).
/// </summary>
public sealed class AwayPortsStandIn() : StandIn("the army and mail"),
    IAwayStockService, IAwayAttackReportMail
{
    private static readonly IReadOnlyDictionary<string, double> Nothing = new Dictionary<string, double>();

    public IReadOnlyDictionary<string, double> CountUnits()
    {
        Announce();
        return Nothing;
    }

    public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack) => Announce();
}
