using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>A fight's outcome as the game applies it: left is the player's army, right the enemy's.</summary>
public class BattleResult
{
    public string WinnerArmyId { get; set; } = "";

    public BattleContext Context { get; set; }

    public Dictionary<string, long> LeftDeltaUnits { get; set; } = [];

    public List<HeroHealthInfo> LeftHeroHealthInfos { get; set; } = [];

    public Dictionary<string, long> RightDeltaUnits { get; set; } = [];

    /// <summary>Units that rise again and join the player's army; may be empty, never absent.</summary>
    public List<KeyValuePair<string, long>> LeftResurrectedUnits { get; set; } = [];
}
