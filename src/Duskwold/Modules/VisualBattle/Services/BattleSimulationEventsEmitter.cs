/*
 * Passes the events of a fight on to the screens, the music and the systems that keep lasting
 * state, and holds no battle state of its own. At the start it picks the music, enters an event
 * battle with the army's summed power and tells the screens. The end is split in two:
 * OnBattleFinishInternally writes heroes, units and outcome, while OnBattleFinished only shows the
 * popup and sends the closing music event. Armies are read from the visual battle system at the
 * moment of each call.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// Where a fight becomes lasting state and reaches the screens: the battle music, the heroes' health (a fallen
/// hero of an event battle is freed and rests), the event battle's fight with the army's power, the player's and the
/// enemy's losses, the event battle completed or the dungeon room won or lost, and the result popup after the closing
/// pause.
/// </summary>
public sealed class BattleSimulationEventsEmitter : IBattleSimulationEventsEmitter
{
    public const string NORMAL_BATTLE_STARTED = "NORMAL_BATTLE_STARTED";
    public const string BOSS_BATTLE_STARTED = "BOSS_BATTLE_STARTED";
    public const string BATTLE_FINISHED = "BATTLE_FINISHED";

    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private IBattleScreens _screens = null!;
    [Inject] private IBattleSystem _battleSystem = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private IDungeonsSystem _dungeonsSystem = null!;
    [Inject] private IPowerCalculator _power = null!;
    /// <summary>
    /// Optional, so it can be null and every call to it goes through a null check.
    /// </summary>
    [Inject(Optional = true)] private IDuskMusicService? _music = null;
    [Inject] private Log _log = null!;

    public void OnUnitAddedToArmy(string armyId, string unitId)
    {
        // Outside preparation a change in the army leaves the menu as it is.
        if (_visualBattleSystem.Phase == eBattlePhase.Preparation) _screens.RefreshBattleMenu();
    }

    public void OnUnitRemovedFromArmy(string armyId, string unitId)
    {
        if (_visualBattleSystem.Phase == eBattlePhase.Preparation) _screens.RefreshBattleMenu();
    }

    public void OnBattleStart(BattleContext battleContext)
    {
        UpdateBattleMusic(battleContext);
        if (battleContext.BattleType == eBattleType.Event) _battleSystem.AttemptBattle(AlliedPower());
        _screens.OnVisualBattleStarted();
    }

    /// <summary>The power of every stack the player sent into the fight.</summary>
    private double AlliedPower()
    {
        // Stacks are summed one by one, so two stacks worth 40 and 60 give 100. Without an army
        // the result is 0, and OnBattleStart still attempts the battle with it.
        var power = 0d;
        if (_visualBattleSystem.ArmyA?.Units is not { } units) return power;
        for (var i = 0; i < units.Count; i++)
            power += _power.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, units[i].UnitId, units[i].Model.CurrentAmount);
        return power;
    }

    public void UpdateBattleMusic(BattleContext battleContext)
    {
        if (battleContext.BattleType is not (eBattleType.Event or eBattleType.Dungeon))
        {
            // An unhandled type is logged but still gets the normal battle music.
            _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled battle type = {0}", battleContext.BattleType));
            _music?.SendEventToMusicManager(NORMAL_BATTLE_STARTED);
            return;
        }
        _music?.SendEventToMusicManager(HasVillain(_visualBattleSystem.ArmyB) ? BOSS_BATTLE_STARTED : NORMAL_BATTLE_STARTED);
    }

    /// <summary>Whether a stack of the army is a villain (the boss music plays then).</summary>
    public static bool HasVillain(IVisualArmyController? army)
    {
        // A missing army or unit list counts as having no villain, which leads to the normal
        // music.
        var units = army?.Units;
        if (units == null) return false;
        for (var i = 0; i < units.Count; i++)
            if (units[i].Model.Template.UnitType == eUnitType.Villain) return true;
        return false;
    }

    public void OnBattleFinishInternally(BattleResult result, BattleContext battleContext)
    {
        // Any winner id other than the allied army's counts as a defeat.
        var won = result.WinnerArmyId == BattleSimulationConstants.ALLIED_ARMY_ID;
        // Heroes are updated before the type is looked at, so their health is written even if the
        // dungeon case below returns early.
        UpdateArmyHeroes(result);
        switch (battleContext.BattleType)
        {
            case eBattleType.Dungeon:
                // Dungeon, room id and room must all be found; otherwise no units change and the
                // room is neither completed nor lost.
                if (_dungeonsSystem.Find(battleContext.SourceId) is not { } dungeon
                    || battleContext.GetSourceParameter(VisualBattleEnemyArmyDeployService.ROOM_ID_PARAMETER) is not { } roomId
                    || dungeon.Model.FindRoom(roomId) is not { } room) return;
                UpdateUnits(result.LeftDeltaUnits, dungeon.AddUnits, dungeon.RemoveUnits);
                // BattleResultService returns an empty list for dungeons, so a result made there
                // adds nothing here.
                UpdateUnits(result.LeftResurrectedUnits, dungeon.AddUnits, dungeon.RemoveUnits);
                if (won) dungeon.CompleteRoom(roomId);
                else dungeon.Defeat(room);
                break;
            case eBattleType.Event:
                var army = _battleSystem.PlayerArmy;
                // Losses go first, then the risen. If 8 living soldiers fall and the share is
                // 0.25, this call removes 8 and the next adds 2 skeleton soldiers.
                UpdateUnits(result.LeftDeltaUnits, army.AddUnits, army.RemoveUnits);
                UpdateUnits(result.LeftResurrectedUnits, army.AddUnits, army.RemoveUnits);
                // The enemy's losses are written before CompleteBattle, so both armies are up to
                // date when the battle is closed. Without a current battle this step is skipped.
                if (_battleSystem.CurrentBattle?.EnemyArmy is { } enemy) UpdateUnits(result.RightDeltaUnits, enemy.AddUnits, enemy.RemoveUnits);
                _battleSystem.CompleteBattle(won);
                break;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled battle type = {0}", battleContext.BattleType));
                break;
        }
    }

    public void OnBattleFinished(BattleResult result, BattleContext battleContext)
    {
        var won = result.WinnerArmyId == BattleSimulationConstants.ALLIED_ARMY_ID;
        switch (battleContext.BattleType)
        {
            case eBattleType.Event: _screens.ShowEventBattleResultPopup(won, battleContext); break;
            case eBattleType.Dungeon: _screens.ShowDungeonBattleResultPopup(won, battleContext); break;
            default: _log.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled battle type = {0}", battleContext.BattleType)); break;
        }
        // Sent for every battle type, even an unhandled one that showed no popup.
        _music?.SendEventToMusicManager(BATTLE_FINISHED);
    }

    public void OnUnitShowInfo(string unitId, bool isAlly) => _screens.ShowUnitInfo(unitId, isAlly);

    public void OnResurrectEffectStart(BattleContext battleContext)
    {
        switch (battleContext.BattleType)
        {
            case eBattleType.Event: _screens.ShowLazarusFx(); break;
            case eBattleType.Dungeon: _log.Error("Not implemented Resurrect Effect for Dungeons"); break;
        }
    }

    /// <summary>
    /// Refreshes only the start button and does not check the phase, unlike OnUnitRemovedFromArmy.
    /// </summary>
    public void Preparation_OnUnitRemoved(string unitArmyId, string unitId) => _screens.RefreshStartBattleButton();

    private void UpdateArmyHeroes(BattleResult result)
    {
        var dungeon = result.Context.BattleType == eBattleType.Dungeon;
        foreach (var info in result.LeftHeroHealthInfos)
        {
            if (_heroesSystem.Find(info.HeroId) is not { } hero) continue;
            // Only exactly 0 counts as fallen; a hero left with 0.01 keeps that health and is
            // neither freed nor sent to rest.
            if (info.HealthPercentage != 0f)
            {
                hero.SetHealth(info.HealthPercentage);
                continue;
            }
            hero.SetHealth(0f);
            // In a dungeon the fallen hero is not freed here; DungeonDeployLastFormationHelper
            // keeps it out of later fights by its health test.
            if (dungeon) continue;
            _heroesSystem.Free(info.HeroId);
            hero.StartResting();
        }
    }

    /// <summary>0 changes nothing, a gain is added and a loss removed.</summary>
    private static void UpdateUnits(IEnumerable<KeyValuePair<string, long>> deltas, Action<string, long> add, Action<string, long> remove)
    {
        foreach (var (unitId, amount) in deltas)
        {
            // The sign picks the call and the amount passed is positive either way: -5 becomes a
            // removal of 5.
            if (amount > 0) add(unitId, amount);
            else if (amount < 0) remove(unitId, -amount);
        }
    }
}
