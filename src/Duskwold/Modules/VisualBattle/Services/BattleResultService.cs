using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// The outcome the game applies, and who rises again: after an event battle with the Tears of Lazarus unlocked, a
/// share of the living units lost (heroes and the undead do not count) comes back as skeleton soldiers, whoever won.
/// </summary>
public sealed class BattleResultService : IBattleResultService
{
    /// <summary>The share risen when the configuration sets none; the artifact's description promises its own default.</summary>
    public const float DefaultResurrectShare = 0.25f;

    public const string RESURRECTED_UNIT = "SKELETON_SOLDIER";

    [Inject] private IArtifactsSystem _artifactsSystem = null!;
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject] private Log _log = null!;

    public BattleResult GenerateBattleResult(BattleArmyDeltaInfo battleArmyDeltaInfo, string winnerArmyId, BattleContext battleContext)
    {
        var result = new BattleResult
        {
            WinnerArmyId = winnerArmyId,
            Context = battleContext,
            LeftDeltaUnits = battleArmyDeltaInfo.ArmyADeltaUnits,
            LeftHeroHealthInfos = battleArmyDeltaInfo.ArmyAHeroHealthInfos,
            RightDeltaUnits = battleArmyDeltaInfo.ArmyBDeltaUnits,
        };
        result.LeftResurrectedUnits = ResurrectUnits(result, battleContext);
        return result;
    }

    public List<KeyValuePair<string, long>> ResurrectUnits(BattleResult result, BattleContext battleContext)
    {
        switch (battleContext.BattleType)
        {
            case eBattleType.Event: return ResurrectUnitsInEventContext(result);
            case eBattleType.Dungeon: return [];
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled battle type = {0}", battleContext.BattleType));
                return [];
        }
    }

    public List<KeyValuePair<string, long>> ResurrectUnitsInEventContext(BattleResult result)
    {
        if (!_artifactsSystem.IsUnlocked(ArtifactsConstants.TEARS_OF_LAZARUS_ID)) return [];
        var share = _globalsSystem.GetFloat(ArtifactsConstants.TEARS_OF_LAZARUS_RESURRECT_PERC_ID, DefaultResurrectShare);
        long lost = 0;
        foreach (var (unitId, delta) in result.LeftDeltaUnits)
        {
            if (delta >= 0 || VisualBattleSystem.IsHero(unitId) || _unitsService.Find(unitId) is not { } unit) continue;
            if (unit.BaseTags.Contains(BattleSimulationConstants.TAG_UNDEAD)) continue;
            lost += -delta;
        }
        var risen = (long)MathF.Floor(share * lost);
        return risen > 0 ? [new KeyValuePair<string, long>(RESURRECTED_UNIT, risen)] : [];
    }
}
