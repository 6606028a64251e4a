using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>Builds the battle menu's models from the battle as it stands; it holds no state and changes nothing.</summary>
public sealed class BattleUIModelsService : IBattleUIModelsService
{
    public const string NUMBER_TAG_TEMPLATE = "<cspace=-1><font=\"Numbers\"><color=#00EEC4>{0}</color></font></cspace>";
    public const string UiSheet = "UI";
    public static readonly string VictoryPointsIcon = ScreenIconNames.InlineCurrency("victory_points");

    [Inject] private DiContainer _container = null!;
    [Inject] private IUnitsService _units = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private IVisualBattleSystem _visualBattle = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IDungeonsSystem _dungeons = null!;
    [Inject] private Texts _texts = null!;

    public BattleContext CurrentBattleContext => _visualBattle.CurrentBattleContext;

    public int MaxDeployableTroopCount => _visualBattle.MaxDeployableTroopsCount;

    public int MaxDeployableHeroCount => _visualBattle.MaxDeployableHeroCount;

    public string GetActiveBattleNameLocalized() => CurrentBattleContext.BattleType switch
    {
        eBattleType.Dungeon => _texts.Get("UI_BATTLE_TYPE_DUNGEON", BattlesUIService.BattlesSheet),
        eBattleType.Event when _battles.CurrentBattle is { } battle =>
            _texts.Get("UI_BATTLE_TYPE_" + battle.Model.StaticModel.Name.ToUpperInvariant(), BattlesUIService.BattlesSheet),
        _ => BattlesUIService.UnknownText,
    };

    public IEnumerable<string> GetActiveBattleTagModels()
    {
        var context = CurrentBattleContext;
        if (context.BattleType == eBattleType.Event)
            yield return _texts.Format("UI_BATTLE_MAX_HEROES", UiSheet, Number(MaxDeployableHeroCount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var (icon, amount, seconds) = RewardAndTimeLimit(context);
        if (amount > 0)
            yield return _texts.Format("UI_BATTLE_REWARDS", UiSheet, icon + Number(_prettifier.ToShortNumber(amount, 2)));
        yield return _texts.Format("UI_BATTLE_DURATION", UiSheet, Number(seconds.ToShortReadableTime(texts: _texts)));
    }

    /// <summary>
    /// The reward's inline icon and amount (0 for none) and the time limit in seconds: an event battle's victory points
    /// and duration; a dungeon room's first reward (a blessing shows no amount) and its type's duration. A dungeon or
    /// room that is gone shows neither.
    /// </summary>
    private (string Icon, double Amount, float Seconds) RewardAndTimeLimit(BattleContext context)
    {
        switch (context.BattleType)
        {
            case eBattleType.Event:
                return _battles.CurrentBattle?.Model.StaticModel is { } battle ? (VictoryPointsIcon, battle.VictoryPoints, battle.Duration) : ("", 0, 0f);
            case eBattleType.Dungeon:
                if (_dungeons.Find(context.SourceId) is not { } dungeon
                    || context.GetSourceParameter(DungeonConstants.ROOM_ID_PARAMETER) is not { } roomId
                    || dungeon.Model.FindRoom(roomId) is not { } room)
                    return ("", 0, 0f);
                var seconds = _dungeons.GetBattleDurationForRoomType(room.RoomType);
                if (room.Rewards.Count == 0 || room.Rewards[0].RewardType == eRewardType.DungeonBlessing)
                    return ("", 0, seconds);
                return (ScreenIconNames.InlineCurrency(room.Rewards[0].Id), dungeon.Model.GetRoomRewardAmount(roomId, 0, dungeon.LootMultiplier), seconds);
            default:
                return ("", 0, 0f);
        }
    }

    public IBattleArmyDeployerUIModel GetBattleArmyDeployerUIModel()
    {
        var model = new BattleArmyDeployerUIModel(CurrentBattleContext, MaxDeployableHeroCount > 0, MaxDeployableTroopCount > 0);
        _container.Inject(model);
        return model;
    }

    public IReadOnlyList<IBattleTroopDeployerUIModel> GetAvailableTroopsToDeploy()
    {
        var army = _battles.PlayerArmy;
        var troops = new List<IBattleTroopDeployerUIModel>();
        // OrderBy is stable: units of one order keep the army's order.
        foreach (var unit in army.ArmyModel.UnitIds.Select(_units.Find).OfType<IUnitStaticModel>().OrderBy(unit => unit.Order))
        {
            var model = new BattleTroopDeployerUIModel(unit, army);
            _container.Inject(model);
            troops.Add(model);
        }
        return troops;
    }

    public string GetUnitPortrait(string unitId) => _units.Find(unitId)?.Icon ?? "";

    private static string Number(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, NUMBER_TAG_TEMPLATE, text);
}
