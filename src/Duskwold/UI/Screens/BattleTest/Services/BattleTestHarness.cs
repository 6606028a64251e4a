using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.UI.Screens.BattleTest.Installer;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>
/// A battle of the real simulation on its own, inside a running game: the battlefield scene opened over the city,
/// two typed armies placed at random on their deploy rows, the fight at a chosen speed and its result. Every
/// placing builds the battle afresh in a container of its own over the game's (with a random source of the given
/// seed, so a seed replays the same fight); the player's heroes and units are only read, and nothing of the fight
/// reaches the player's game.
/// </summary>
public sealed class BattleTestHarness
{
    public const string RootName = "BattleTest";
    public const string DEBUG_SOURCE_ID = "DEBUG";
    public const string BATTLE_MENU_OPEN = "BATTLE_MENU_OPEN";
    public const string BATTLE_MENU_CLOSED = "BATTLE_MENU_CLOSED";

    private readonly DiContainer _parent;
    private readonly Action<DiContainer>? _configure;
    private readonly SceneLoader _scenes;
    private readonly Log _log;
    private DiContainer? _battle;
    private SceneObject? _root;
    private SceneObject? _views;

    /// <param name="parent">The game's container: the units, heroes, globals and content the battle reads.</param>
    /// <param name="configure">Bindings that replace the content's for this harness (another battlefield size).</param>
    public BattleTestHarness(DiContainer parent, Action<DiContainer>? configure = null)
    {
        _parent = parent;
        _configure = configure;
        _scenes = parent.Resolve<SceneLoader>();
        _log = parent.Resolve<Log>();
    }

    /// <summary>The test battle's context: an event battle of the source "DEBUG", which is also its event id.</summary>
    public static BattleContext Context { get; } = new(eBattleType.Event, DEBUG_SOURCE_ID,
        new Dictionary<string, string>(StringComparer.Ordinal) { [VisualBattleSystem.EVENT_ID_PARAMETER] = DEBUG_SOURCE_ID });

    public bool IsOpen => _root != null;

    /// <summary>The container of the last placing's battle (none before the first).</summary>
    public DiContainer? Container => _battle;

    /// <summary>The battle of the last placing (none before the first).</summary>
    public IVisualBattleSystem? Battle => _battle?.Resolve<IVisualBattleSystem>();

    /// <summary>The artifacts whose combat skills the test battle's stacks fight with, in order (ids of the
    /// configuration's artifacts; the player's own artifacts are not read).</summary>
    public List<string> UnlockedArtifacts { get; } = [];

    /// <summary>Whether the enemy army fights with the artifacts' skills too; the allied army always does.</summary>
    public bool AddArtifactSkillsToEnemyArmy { get; set; }

    /// <summary>The outcome of the last fight, once it ended.</summary>
    public BattleResult? LastResult { get; private set; }

    /// <summary>Opens the battlefield over the city and points the camera at it.</summary>
    public void Open()
    {
        if (IsOpen) return;
        if (!_scenes.IsLoaded(ScenesConstants.BATTLE_SCENE_VISUAL_1_ID)) _scenes.LoadScene(ScenesConstants.BATTLE_SCENE_VISUAL_1_ID, SceneLoadType.ADDITIVE_SYNC);
        _root = new SceneObject(RootName);
        _parent.Resolve<Scene>().AddRoot(_root);
        _root.AddComponent<BattleTestTicker>().Harness = this;
        Music(BATTLE_MENU_OPEN);
        // the city's header, menu and footer would cover the field and answer taps meant for it
        if (_parent.TryResolve<DuskwoldUISystem>(out var ui)) ui.SwapUIContext(UIContextData.NONE, show: false);
        if (!_parent.TryResolve<ICameraService>(out var camera)) return;
        if (_parent.TryResolve<ISceneFinderService>(out var finder) && finder.FindImplementationWithTag<ICityView>(BattleSceneService.BATTLE_CITY_VIEW_TAG, true) is { } view)
        {
            view.SetupCameraLimits();
            camera.ZoomTo(camera.ConvertToZoomFactor((view as IDuskwoldCityView)?.InitialZoom ?? BattleSceneService.DefaultInitialZoom), 0f);
        }
        camera.Lock();
    }

    /// <summary>Ends the battle, closes the battlefield and gives the camera back to the city.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        DisposeBattle();
        _root?.Destroy();
        _root = null;
        if (_scenes.IsLoaded(ScenesConstants.BATTLE_SCENE_VISUAL_1_ID)) _scenes.UnloadScene(ScenesConstants.BATTLE_SCENE_VISUAL_1_ID);
        Music(BATTLE_MENU_CLOSED);
        var cities = _parent.TryResolve<IDuskwoldCitySystem>(out var found) ? found : null;
        if (_parent.TryResolve<DuskwoldUISystem>(out var ui)) ui.SwapUIContext(cities?.IsCurrentCityEvent == true ? UIContextData.EVENT : UIContextData.VILLAGE, show: true);
        if (!_parent.TryResolve<ICameraService>(out var camera)) return;
        camera.Unlock();
        if (cities?.CurrentLoadedCity?.View is { } city)
        {
            city.SetupCameraLimits();
            camera.ZoomTo(camera.ConvertToZoomFactor((city as IDuskwoldCityView)?.InitialZoom ?? BattleSceneService.DefaultInitialZoom), 0f);
        }
    }

    /// <summary>A fresh battle: its own container and random source, an empty battlefield in Preparation.</summary>
    public void ReInitialize(int seed)
    {
        Open();
        DisposeBattle();
        LastResult = null;
        _views = new SceneObject("Views", _root);
        var containers = new VisualBattleViewContainers(_parent.Resolve<Scene>(), new SceneObject("Effects", _views), new SceneObject("Cells", _views), new SceneObject("UnitRender", _views));
        _battle = new DiContainer(_parent, "battle test", _log);
        _battle.Install(new BattleTestInstaller(this, new RandomSources(seed), containers));
        _configure?.Invoke(_battle);
        var enter = _battle.Resolve<IEnterBattleService>();
        enter.Dispose();
        enter.Initialize();
        var battle = _battle.Resolve<IVisualBattleSystem>();
        battle.ResetBattleground(Context);
        // the page's fight has no menu over it: the field as large as the safe area allows
        if (battle.Grid is { } grid && _parent.TryResolve<ICameraService>(out var camera))
            camera.Frame(grid.FramedArea, _parent.Resolve<EngineLoop>().Ui.Screen.SafeScreenRect, 0f);
    }

    /// <summary>Places one stack of the army on a free deploy cell of its side chosen at random.</summary>
    public IVisualUnitGroupController? SpawnUnit(string armyId, string unitId, long amount)
    {
        if (_battle == null) ReInitialize(0);
        var battle = _battle!.Resolve<IVisualBattleSystem>();
        var grid = battle.Grid;
        var flag = armyId == BattleSimulationConstants.ALLIED_ARMY_ID ? eDeployCellFlags.PlayerDeployable : eDeployCellFlags.EnemyDeployable;
        var candidates = new List<IBattleCellController>();
        if (grid != null)
            foreach (var cell in grid.Cells)
                if ((cell.Model.DeployFlags & flag) != 0 && !grid.IsBlocked(cell, out _)) candidates.Add(cell);
        if (candidates.Count == 0)
        {
            _log.Error("Unable to deploy unit " + unitId + " for army " + armyId + ": No available cell found.");
            return null;
        }
        var pick = candidates[_battle.Resolve<RandomSources>().Engine.Range(0, candidates.Count)];
        return battle.SpawnUnit(armyId, unitId, amount, pick);
    }

    /// <summary>A fresh battle with both armies placed, in Preparation.</summary>
    public void PlaceArmies(BattleTestArmy allied, BattleTestArmy enemy, int seed)
    {
        ReInitialize(seed);
        PlaceArmy(BattleSimulationConstants.ALLIED_ARMY_ID, allied);
        PlaceArmy(BattleSimulationConstants.ENEMY_ARMY_ID, enemy);
    }

    /// <summary>Starts the placed fight at a speed (1, 2, 4; 0 pauses).</summary>
    public void Start(float speed)
    {
        if (_battle?.Resolve<IVisualBattleSystem>() is not { } battle) return;
        battle.SetBattleTimescale(speed);
        battle.StartBattle();
    }

    public void SetSpeed(float speed) => Battle?.SetBattleTimescale(speed);

    public string Power(BattleTestArmy army) => army.Power(_parent.TryResolve<IUnitsService>(out var units) ? units : null);

    internal void Tick(float deltaTime)
    {
        if (_battle != null) _battle.Resolve<IVisualBattleSystem>().Tick(deltaTime);
    }

    internal void OnBattleFinished(BattleResult result) => LastResult = result;

    /// <summary>One line per side of a result: the winner, then every unit's change ("SOLDIER -12").</summary>
    public static string Describe(IReadOnlyDictionary<string, long> deltas) =>
        deltas.Count == 0 ? "-" : string.Join(", ", deltas.OrderBy(d => d.Key, StringComparer.Ordinal).Select(d => d.Key + " " + d.Value.ToString("+#;-#;0", CultureInfo.InvariantCulture)));

    private void PlaceArmy(string armyId, BattleTestArmy army)
    {
        var heroes = _parent.TryResolve<IHeroesSystem>(out var found) ? found : null;
        foreach (var troop in army.troops)
        {
            if (string.IsNullOrEmpty(troop.unitID) || troop.amount < 1) continue;
            if (VisualBattleSystem.IsHero(troop.unitID))
            {
                if (heroes?.Find(troop.unitID[VisualBattleSystem.HERO_PREFIX.Length..]) == null) continue;
                SpawnUnit(armyId, troop.unitID, 1);
                continue;
            }
            SpawnUnit(armyId, troop.unitID, troop.amount);
        }
    }

    private void DisposeBattle()
    {
        if (_battle == null) return;
        _battle.Resolve<IVisualBattleSystem>().Dispose();
        _battle.Resolve<IEnterBattleService>().Dispose();
        _battle.Dispose();
        _battle = null;
        _views?.Destroy();
        _views = null;
    }

    private void Music(string eventName)
    {
        if (_parent.TryResolve<IDuskMusicService>(out var music)) music.SendEventToMusicManager(eventName);
    }
}
