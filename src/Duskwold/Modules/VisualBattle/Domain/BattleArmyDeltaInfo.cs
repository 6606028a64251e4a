namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The raw end-of-fight figures: per unit id the change of each army, and the allied heroes' health.</summary>
public class BattleArmyDeltaInfo
{
    public Dictionary<string, long> ArmyADeltaUnits { get; set; } = [];

    public List<HeroHealthInfo> ArmyAHeroHealthInfos { get; set; } = [];

    public Dictionary<string, long> ArmyBDeltaUnits { get; set; } = [];
}
