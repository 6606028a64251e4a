using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>What the result popup shows and grants for a finished battle.</summary>
public interface IBattleResultMenuUIModel
{
    bool PlayerWon { get; }

    eRewardType RewardType { get; }

    double RewardAmount { get; }

    string RewardAmountFormatted { get; }

    /// <summary>The reward's picture; none for victory points, whose picture the popup has of its own.</summary>
    string? RewardSprite { get; }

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

    public string? RewardSprite => null;

    public BattleContext BattleContext { get; } = battleContext;

    [Inject]
    public void Construct(IBattleSystem battles, IPrettifierService prettifier)
    {
        _prettifier = prettifier;
        _victoryPoints = battles.FindBattleStaticModel(BattleContext.SourceId)?.VictoryPoints ?? 0;
    }
}

/// <summary>
/// A dungeon room's result. Its reward is the room's first loot item at the run's loot multiplier, rounded down,
/// worked out once when the model is made, won or lost (the popup shows it only for a victory); a dungeon or a room
/// that cannot be found leaves no reward.
/// </summary>
public sealed class DungeonBattleResultMenuUIModel(bool playerWon, BattleContext battleContext) : IBattleResultMenuUIModel
{
    public const string ArcaneSprite = "icon_reward_arcane_outline";

    public bool PlayerWon { get; } = playerWon;

    public eRewardType RewardType { get; private set; } = eRewardType.Card;

    public double RewardAmount { get; private set; }

    public string RewardAmountFormatted { get; private set; } = "";

    public string? RewardSprite { get; private set; }

    public BattleContext BattleContext { get; } = battleContext;

    [Inject]
    public void Construct(IDungeonsSystem dungeons, IPrettifierService prettifier, ICurrencyUIModelsService currencies)
    {
        if (dungeons.Find(BattleContext.SourceId) is not { } dungeon
            || BattleContext.GetSourceParameter(DungeonConstants.ROOM_ID_PARAMETER) is not { } roomId
            || dungeon.Model.FindRoom(roomId) is not { Rewards.Count: > 0 } room) return;
        var reward = room.Rewards[0];
        RewardAmount = dungeon.Model.GetRoomRewardAmount(roomId, 0, dungeon.LootMultiplier);
        RewardAmountFormatted = prettifier.ToShortNumber(RewardAmount, 2);
        RewardType = reward.RewardType;
        RewardSprite = reward.RewardType == eRewardType.Arcane ? ArcaneSprite : currencies.GetCurrencyIcon(reward.Id, big: false, outline: true);
    }
}
