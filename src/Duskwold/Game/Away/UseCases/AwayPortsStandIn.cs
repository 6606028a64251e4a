using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Holds the place of what the time away reads of modules not built yet: the army and the workshops (nothing is
/// counted), the artifacts (none is unlocked), the castle rooms' offline bonus (none, so production is multiplied
/// by 1), the raids' reports in the mail (none is written) and the tutorials (none is completed).
/// </summary>
public sealed class AwayPortsStandIn() : StandIn("the army, workshops, artifacts, castle-room bonuses, mail and tutorials"),
    IAwayStockService, IAwayArtifactsService, IAwayBonusesService, IAwayAttackReportMail, IAwayTutorialsService
{
    private static readonly IReadOnlyDictionary<string, double> Nothing = new Dictionary<string, double>();

    public IReadOnlyDictionary<string, double> CountUnits()
    {
        Announce();
        return Nothing;
    }

    public IReadOnlyDictionary<string, double> CountProducts() => Nothing;

    public bool IsUnlocked(string artifactId) => false;

    public bool IsCompleted(string tutorialId) => false;

    public float GetOfflineProductionMultiplier() => 1f;

    public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolenResources, int timeSinceAttack) => Announce();
}
