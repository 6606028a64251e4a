using System.Numerics;
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Server.Model;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.UseCases;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Server.Configuration;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>Forwards the battle screens' actions to the battle and builds the models they show; it decides no rule itself.</summary>
public sealed class BattlesUIService : IBattlesUIService
{
    public const string BattlesSheet = "BATTLES";
    public const string SPEED_OPTIONS_ID = "BATTLE_SPEED_MULTIPLIER_OPTIONS";
    public const string DefaultSpeedOptions = "1,2,4";
    public const string EVENT_ID_PARAMETER = "event_id";
    public const string RESET_BATTLEGROUND_LOCK_ID = "__RESET_BATTLEGROUND_LOCK__";
    public const string UnknownText = "???";
    public const string SkillsSheet = "SKILLS";
    public const string WeaknessIcon = "icon_unit_weaknesses";
    public const string ResistanceIcon = "icon_unit_resistance";
    public const string FirstLevel = "_LVL_01";

    [Inject] private IVisualBattleSystem _visualBattle = null!;
    [Inject] private IEnterBattleService _enterBattle = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private VisualBattleUseCases _useCases = null!;
    [Inject] private IBattleSceneService _scene = null!;
    [Inject] private IUnitsService _units = null!;
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IMenuTransitionService _transitions = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private IColorLibrary _colors = null!;
    [Inject] private Log _log = null!;
    [Inject] private IUnitsTemplateFactory _templates = null!;
    [Inject] private IPowerCalculator _power = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject(Optional = true)] private IDungeonBattleScreens? _dungeonScreens = null;
    [Inject] private IBattleSkillDescriptionService _skillDescriptions = null!;
    [Inject] private ISkillConditionsService _conditions = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private IImprovementsSystem _improvements = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IBattleUnitRenderService _render = null!;
    [Inject] private IVisualBattleEffectsService _effects = null!;
    [Inject] private IHeroesUIModelsService _heroModels = null!;

    public eBattlePhase Phase => _visualBattle.Phase;

    public float BattleTimescale => _visualBattle.Timescale;

    public float BattleRemainingTime => HasBattleStarted ? _visualBattle.RemainingTime : 0f;

    public bool HasBattleStarted => Phase == eBattlePhase.Started;

    public Bounds? FieldArea => _visualBattle.Grid is { Cells.Count: > 0 } grid ? grid.FramedArea : null;

    public bool IsExitingBattle => _enterBattle.IsExitingBattle;

    public bool CanDeployMoreHeroes => _useCases.GetDeployedHeroesCount() < _visualBattle.MaxDeployableHeroCount;

    public bool HasDeployedAnyUnit => _visualBattle.ArmyA is { UnitTypesCount: > 0 };

    public void SetBattleTimescale(float timescale) => _visualBattle.SetBattleTimescale(timescale);

    public string GetUnitNameLocalized(string unitId) =>
        _units.Find(unitId) is { } unit ? _texts.Get(unit.LocalizationKey + "_NAME", BattlesSheet) : UnknownText;

    public string GetTagLocalized(string tag) => _texts.Get("TAG_" + tag.ToUpperInvariant(), BattlesSheet);

    public IEnumerable<TagUIModel> GetRecruitmentUnitTags(string unitId, string buildingId) => GetUnitTags(unitId, isAlly: true);

    public void ShowEventBattleResultPopup(bool playerWon, BattleContext battleContext) =>
        ShowResult(new EventBattleResultMenuUIModel(playerWon, battleContext));

    public void ShowDungeonBattleResultPopup(bool playerWon, BattleContext battleContext) =>
        ShowResult(new DungeonBattleResultMenuUIModel(playerWon, battleContext));

    public void EnterEventBattle()
    {
        var context = GetEventBattleContext();
        if (context.BattleType == eBattleType.Unknown)
        {
            // An unknown context would open a battle with no enemy and no way to score it.
            _log.Warning("#BATTLES# No event battle to enter: no event runs or it has no battle in progress");
            return;
        }
        _ = _enterBattle.EnterBattle(context, true, _cancellation.Token);
    }

    public void ExitBattle() => _ = _enterBattle.ExitBattle(true, _visualBattle.CurrentBattleContext, _cancellation.Token);

    public void OfferDungeonRoomBlessings(string dungeonId, string roomId, Action onClosed)
    {
        if (_dungeonScreens != null) _dungeonScreens.OfferRoomBlessings(dungeonId, roomId, onClosed);
        else onClosed();
    }

    public void DeployTroop(string troopId) => _useCases.DeployPlayerTroop(troopId);

    public void DeployHero(string heroId) => _useCases.TryDeployPlayerHero(heroId);

    public void RemoveHeroFromBattle(string heroId) => _useCases.RemovePlayerHero(heroId);

    public void SpawnUnitsAutomaticallyInBattle() => _useCases.AutoDeployUnits();

    public void StartBattle() => _visualBattle.StartBattle();

    public BattleContext GetEventBattleContext()
    {
        if (_events.HasEvent && _events.EventController is { HasStarted: true, HasFinished: false } controller && _battles.CurrentBattle is { } battle)
        {
            return new BattleContext(eBattleType.Event, battle.Model.StaticModel.Id,
                new Dictionary<string, string> { [EVENT_ID_PARAMETER] = controller.Model.StaticModel.Id });
        }
        return new BattleContext(eBattleType.Unknown, UnknownText, null);
    }

    public async Task ResetBattlegroundAsync(BattleContext battleContext, CancellationToken ct)
    {
        _selection.Lock(RESET_BATTLEGROUND_LOCK_ID);
        await _transitions.ShowTransitionAsync(battleContext.BattleType == eBattleType.Dungeon ? eMenuTransition.DungeonBattleEnter : eMenuTransition.Battle, ct);
        if (ct.IsCancellationRequested) return;
        var sceneId = _battles.CurrentBattle?.Model.StaticModel.VisualSceneId;
        _uiSystem.GetMenuController<BattleResultPopupController>()?.HideMenuInstantly();
        if (sceneId != null)
        {
            await _enterBattle.ChangeBattleVisualScene(sceneId, ct);
            if (ct.IsCancellationRequested) return;
        }
        _visualBattle.ResetBattleground(battleContext);
        _scene.TryDeployInitialUnits(battleContext);
        _uiSystem.GetMenuController<BattleMenuController>()?.RefreshUnits();
        await _transitions.HideTransitionAsync(ct);
        if (!ct.IsCancellationRequested && _selection.ObjectNameFilter == RESET_BATTLEGROUND_LOCK_ID) _selection.Unlock();
    }

    public UnitInfoUIModel? GetUnitInfoUIModel(string unitId, bool isAlly, BattleContext battleContext)
    {
        if (_units.Find(unitId) is not { } unit) return null;
        var army = isAlly ? BattleSimulationConstants.ALLIED_ARMY_ID : BattleSimulationConstants.ENEMY_ARMY_ID;
        var template = _templates.CreateTemplate(army, unitId, battleContext);
        var attributes = template.Attributes;
        string Number(double value) => _prettifier.ToShortNumber(value, 2);
        UnitStatUIModel Stat(eUnitAttribute attribute, string value) =>
            new(attribute, _texts.Get("STAT_" + attribute.ToString().ToUpperInvariant(), BattlesSheet), value);
        // movement and attack speed are fractions (a knight's 1.5 and 0.9): the short form of amounts would cut them to whole numbers
        UnitStatUIModel[] stats =
        [
            Stat(eUnitAttribute.Attack, Number(attributes.Atk)), Stat(eUnitAttribute.Defense, Number(attributes.Def)), Stat(eUnitAttribute.Health, Number(attributes.Hp)),
            Stat(eUnitAttribute.Movement, UnitInfoUIModel.Fraction(attributes.Movement)), Stat(eUnitAttribute.Speed, UnitInfoUIModel.Fraction(attributes.AtkSpeed)),
            Stat(eUnitAttribute.Range, Number(attributes.Range)),
        ];
        var attacksPerSecond = UnitAttackSubController.AttacksPerSecond(attributes.AtkSpeed, _globals);
        var damage = template.Damage
            .Select(d => UnitDamageData.PerSecond(d.Min, d.Max, attacksPerSecond, _effects.GetDamageTypeSprite(d.Type)))
            .ToList();
        // a hero is named as its own screens name it; the power of one unit is written in full, as a plain number
        var name = VisualBattleSystem.IsHero(unitId) ? _heroModels.GetHeroNameLocalized(unitId[VisualBattleSystem.HERO_PREFIX.Length..]) : GetUnitNameLocalized(unitId);
        var strength = _power.CalculateUnitPower(army, unitId, 1).ToString(CultureInfo.CurrentCulture);
        return new UnitInfoUIModel(isAlly, unit.Icon, name, strength, stats, damage,
            [.. GetUnitTags(unitId, isAlly)], GetUnitSkills(template), GetUnitUpgrades(template, isAlly), unit.Rank, template.UnitBase);
    }

    public Vector3 UnitRenderPoint => _render.RenderPoint;

    public void SetUnitRender(string unitId) => _render.SetUnitRender(unitId);

    /// <summary>The unit's own tags in their order, each lit when some unit type of the other side is weak to it.</summary>
    private IEnumerable<TagUIModel> GetUnitTags(string unitId, bool isAlly)
    {
        if (_units.Find(unitId) is not { } unit) yield break;
        foreach (var tag in unit.BaseTags)
        {
            var weakness = IsWeaknessOfOtherSide(tag, isAlly);
            yield return new TagUIModel(GetTagLocalized(tag), weakness,
                _colors.GetAssociatedColor(weakness ? DIColorLibraryInstaller.UnitTagBuffed : DIColorLibraryInstaller.UnitTagBase));
        }
    }

    /// <summary>
    /// Whether a unit type of the army facing the tag's side lists the tag among its weaknesses: the event battle's
    /// enemy for an ally's tag, the player's army for an enemy's. Without an event battle nothing counts; a dungeon's
    /// fight is judged by the event battle's armies too, as the check reads only the event battles.
    /// </summary>
    private bool IsWeaknessOfOtherSide(string tag, bool isAlly)
    {
        if (!_battles.HasBattle) return false;
        var other = isAlly ? _battles.CurrentBattle?.EnemyArmy : _battles.PlayerArmy;
        return other != null && other.ArmyModel.UnitIds.Any(id => _units.Find(id)?.TagWeaknesses.Contains(tag) == true);
    }

    /// <summary>
    /// The battle skills the player's unit could still get: a hero's battle skills not learned yet; in the event city
    /// also the forge's skill improvements not bought yet (those for all units only where the skill's own conditions
    /// allow this unit) and the event's artifacts not won yet whose skill this unit may use. An enemy gets none.
    /// </summary>
    private IReadOnlyList<IUnitUpgradeUIModel> GetUnitUpgrades(IBattleUnitTemplate template, bool isAlly)
    {
        if (!isAlly) return [];
        var upgrades = GetUnitHeroUpgrades(template).ToList();
        if (_cities.IsCurrentCityEvent)
        {
            upgrades.AddRange(GetUnitForgeUpgrades(template));
            upgrades.AddRange(GetUnitArtifactUpgrades(template));
        }
        return upgrades;
    }

    private IEnumerable<IUnitUpgradeUIModel> GetUnitHeroUpgrades(IBattleUnitTemplate template)
    {
        if (!VisualBattleSystem.IsHero(template.Id) || _heroes.Find(template.Id[VisualBattleSystem.HERO_PREFIX.Length..]) is not { } hero) yield break;
        foreach (var skill in hero.Skills.Skills)
        {
            var model = skill.Model;
            if (model.StaticModel.Effect.Task != eHeroTask.battle || model.Level >= 1) continue;
            var id = string.Format(CultureInfo.InvariantCulture, ExtraSkillsService.HERO_SKILL_FORMAT, hero.Model.StaticModel.Id, model.StaticModel.Id, 1);
            if (_configuration.GetBattleSkillStaticModel(id) is { } row)
                yield return Upgrade(row, UnitUpgradeUIModel.HERO, hero.Model.StaticModel.Id, model.StaticModel.Id);
        }
    }

    private IEnumerable<IUnitUpgradeUIModel> GetUnitForgeUpgrades(IBattleUnitTemplate template)
    {
        foreach (var target in new[] { ExtraSkillsService.FORGE_TARGET_ALL, template.Id })
        {
            foreach (var improvement in _improvements.FindImprovementsForTypeAndTarget(eBonusType.UNIT_ADD_SKILL, target))
            {
                var model = improvement.Model;
                if (model.Level >= 1 || _configuration.GetBattleSkillStaticModel(model.StaticModel.BonusExtra + FirstLevel) is not { } row) continue;
                if (model.StaticModel.BonusTarget == template.Id || _conditions.CheckSelfStaticConditions(row, template))
                    yield return Upgrade(row, UnitUpgradeUIModel.BUILDING, model.BuildingId, null);
            }
        }
    }

    private IEnumerable<IUnitUpgradeUIModel> GetUnitArtifactUpgrades(IBattleUnitTemplate template)
    {
        foreach (var artifact in _artifacts.Artifacts)
        {
            if (artifact.IsUnlocked || string.IsNullOrEmpty(artifact.StaticModel.CombatSkillId)) continue;
            if (_configuration.GetBattleSkillStaticModel(artifact.StaticModel.CombatSkillId) is { } row && _conditions.CheckSelfStaticConditions(row, template))
                yield return Upgrade(row, UnitUpgradeUIModel.ROTATING_EVENTS_SPIN, null, null);
        }
    }

    private UnitUpgradeUIModel Upgrade(BattleSkillGameStaticModel row, string menuId, string? extra1, string? extra2)
    {
        var (title, description) = SkillTexts(row);
        return new UnitUpgradeUIModel(title, description, row.icon, menuId, extra1, extra2);
    }

    /// <summary>A battle skill's name and its description with the figures of its row filled in.</summary>
    private (string Title, string Description) SkillTexts(BattleSkillGameStaticModel row) =>
        (_texts.Get(row.localization + "_NAME", SkillsSheet), _skillDescriptions.GetDescription(_texts.Get(row.localization + "_DESC", SkillsSheet), row.id));

    /// <summary>
    /// A unit's abilities in the order the popup lists them: its battle skills that have a row, then what it is weak
    /// to (damage types, then traits) and what it resists (the same), each with its share of damage more or less.
    /// </summary>
    private IReadOnlyList<IUnitSkillUIModel> GetUnitSkills(IBattleUnitTemplate template)
    {
        var abilities = new List<IUnitSkillUIModel>();
        foreach (var skill in template.Skills)
        {
            if (_configuration.GetBattleSkillStaticModel(skill.Id) is { } row)
            {
                var (title, description) = SkillTexts(row);
                abilities.Add(new UnitSkillUIModel(title, description, row.icon));
            }
        }

        // a damage type is named in the title and shown by its mark in the description; a trait is named in both
        void Add(IEnumerable<(string Name, string Shown, string Icon)> entries, string kind, string global, bool weakness)
        {
            var list = entries.ToList();
            if (list.Count == 0) return;
            var share = DamageShare(_globals.GetFloat(global, 1f), weakness);
            foreach (var (name, shown, icon) in list)
            {
                abilities.Add(new UnitSkillUIModel(_texts.Format(kind + "_NAME", BattlesSheet, name), _texts.Format(kind + "_DESC", BattlesSheet, share, shown), icon));
            }
        }

        static string Lower(eDamageType type) => type.ToString().ToLowerInvariant();
        static string Mark(eDamageType type) => ScreenIconNames.Inline(Lower(type), BattleSkillDescriptionService.DAMAGE_SPRITES_ASSET_NAME);
        Add(template.DamageWeaknesses.Select(t => (DamageName(t), Mark(t), "icon_units_weak_" + Lower(t))), "DAMAGE_WEAKNESS", "BATTLE_DAMAGE_WEAKNESS_MULTIPLIER", true);
        Add(template.TagWeaknesses.Select(t => (GetTagLocalized(t), GetTagLocalized(t), WeaknessIcon)), "TAG_WEAKNESS", "BATTLE_TAG_WEAKNESS_MULTIPLIER", true);
        Add(template.DamageResistances.Select(t => (DamageName(t), Mark(t), "icon_units_resist_" + Lower(t))), "DAMAGE_RESISTANCE", "BATTLE_DAMAGE_RESISTANCE_MULTIPLIER", false);
        Add(template.TagResistances.Select(t => (GetTagLocalized(t), GetTagLocalized(t), ResistanceIcon)), "TAG_RESISTANCE", "BATTLE_TAG_RESISTANCE_MULTIPLIER", false);
        return abilities;
    }

    /// <summary>The share of damage a weakness's multiplier adds, or a resistance's takes off, as a whole percentage
    /// (a half rounds away from zero) followed by the player's culture's percent sign.</summary>
    public static string DamageShare(float multiplier, bool weakness) =>
        ((int)MathF.Round((weakness ? multiplier - 1f : 1f - multiplier) * 100f, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture)
        + NumberFormatInfo.CurrentInfo.PercentSymbol;

    private string DamageName(eDamageType type) => _texts.Get("DAMAGE_" + type.ToString().ToUpperInvariant() + "_NAME", BattlesSheet);

    public IReadOnlyList<IBattleSpeedWidgetUIModel> GetSpeedMultiplierWidgetModels() => SpeedOptions(_globals.GetString(SPEED_OPTIONS_ID, DefaultSpeedOptions));

    /// <summary>One option per comma-separated entry that is a number, in order; the text is written with a dot whatever the player's language.</summary>
    public static IReadOnlyList<IBattleSpeedWidgetUIModel> SpeedOptions(string text)
    {
        var options = new List<IBattleSpeedWidgetUIModel>();
        foreach (var entry in text.Split(','))
        {
            if (float.TryParse(entry, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)) options.Add(new BattleSpeedWidgetUIModel(speed));
        }
        return options;
    }

    private void ShowResult(IBattleResultMenuUIModel model)
    {
        _container.Inject(model);
        _uiSystem.GetMenuController<BattleResultPopupController>()?.ShowMenu(model);
    }
}
