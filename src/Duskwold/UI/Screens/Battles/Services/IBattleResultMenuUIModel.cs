using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>What the result popup shows and grants for a finished battle.</summary>
public interface IBattleResultMenuUIModel
{
    bool PlayerWon { get; }

    eRewardType RewardType { get; }

    double RewardAmount { get; }

    string RewardAmountFormatted { get; }

    BattleContext BattleContext { get; }
}

/// <summary>An event battle's result: its reward is the battle's victory points, scored in the event by the win itself.</summary>
public sealed class EventBattleResultMenuUIModel(bool playerWon, BattleContext battleContext) : IBattleResultMenuUIModel
{
    private int _victoryPoints;
    private IPrettifierService _prettifier = null!;

    public bool PlayerWon { get; } = playerWon;

    public eRewardType RewardType => eRewardType.VictoryPoints;

    public double RewardAmount => _victoryPoints;

    public string RewardAmountFormatted => _prettifier.ToShortNumber(_victoryPoints, 2);

    public BattleContext BattleContext { get; } = battleContext;

    [Inject]
    public void Construct(IBattleSystem battles, IPrettifierService prettifier)
    {
        _prettifier = prettifier;
        _victoryPoints = battles.FindBattleStaticModel(BattleContext.SourceId)?.VictoryPoints ?? 0;
    }
}

/// <summary>A dungeon room's result: won or lost; the room's loot is granted by the dungeon's own screens.</summary>
public sealed class DungeonBattleResultMenuUIModel(bool playerWon, BattleContext battleContext) : IBattleResultMenuUIModel
{
    public bool PlayerWon { get; } = playerWon;

    public eRewardType RewardType => eRewardType.None;

    public double RewardAmount => 0;

    public string RewardAmountFormatted => "";

    public BattleContext BattleContext { get; } = battleContext;
}
