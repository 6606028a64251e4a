using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>Builds the battle menu's models from the battle as it stands; it holds no state and changes nothing.</summary>
public sealed class BattleUIModelsService : IBattleUIModelsService
{
    public const string NUMBER_TAG_TEMPLATE = "<cspace=-1><font=\"Numbers\"><color=#00EEC4>{0}</color></font></cspace>";
    public const string UiSheet = "UI";
    public const string VictoryPointsIcon = "<sprite name=\"icon_currency_victory_points\">";

    [Inject] private DiContainer _container = null!;
    [Inject] private IUnitsService _units = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private IVisualBattleSystem _visualBattle = null!;
    [Inject] private IPrettifierService _prettifier = null!;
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
        // A dungeon room's reward and time limit are the dungeon's to tell; an event battle tells its own.
        var battle = context.BattleType == eBattleType.Event ? _battles.CurrentBattle?.Model.StaticModel : null;
        if (battle is { VictoryPoints: > 0 })
            yield return _texts.Format("UI_BATTLE_REWARDS", UiSheet, VictoryPointsIcon + Number(_prettifier.ToShortNumber(battle.VictoryPoints, 2)));
        yield return _texts.Format("UI_BATTLE_DURATION", UiSheet, Number(((float)(battle?.Duration ?? 0)).ToShortReadableTime(texts: _texts)));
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

    private static string Number(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, NUMBER_TAG_TEMPLATE, text);
}
