namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The battle's current speed factor, for whoever needs it without the battle system.</summary>
public sealed class BattleSpeedService(IVisualBattleSystem battle)
{
    public float BattleSpeed => battle.Timescale;
}
