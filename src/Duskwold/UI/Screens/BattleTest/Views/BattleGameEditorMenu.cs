using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.BattleTest.Services;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.BattleTest.Views;

/// <summary>
/// "Battle": the battle test's page of the developer overlay, there while the game scene is. Opening the page opens
/// the battlefield over the city; the designer types the two armies ("SOLDIER 20, ARCHER 10") and a seed, or takes
/// the enemy army of a configured battle by its id, sees each army's power, places them (or single stacks beside what
/// is on the field), lists the artifacts whose combat skills the stacks get, and starts the fight, then
/// runs it at ×0.5, ×1, ×2 or ×4, or pauses it. Closing the page closes the battlefield.
/// </summary>
/// <param name="game">The game scene's container: the units, heroes, globals and content the battle reads.</param>
public sealed class BattleGameEditorMenu(DiContainer game) : IGameEditorMenu
{
    public const string MenuName = "Battle";
    public const string DefaultAllied = "SOLDIER 20, ARCHER 10, HERO_WARRIOR 1";
    public const string DefaultEnemy = "SKELETON_SOLDIER 25, VILLAIN_DARK_CLERIC 1";
    public const string DefaultStack = "SOLDIER 5";

    private BattleTestHarness? _harness;
    private GameEditor? _editor;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public string Allied { get; set; } = DefaultAllied;

    public string Enemy { get; set; } = DefaultEnemy;

    public int Seed { get; set; } = 1;

    /// <summary>One stack ("SOLDIER 5") that "Add ally" and "Add enemy" place beside what is on the field.</summary>
    public string Stack { get; set; } = DefaultStack;

    /// <summary>The artifacts whose combat skills the placed stacks get ("FLAMING_SWORD, HASTE_AMULET"), read as each stack is placed.</summary>
    public string Artifacts
    {
        get => string.Join(", ", _harness?.UnlockedArtifacts ?? []);
        set
        {
            if (_harness == null) return;
            _harness.UnlockedArtifacts.Clear();
            _harness.UnlockedArtifacts.AddRange(value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
    }

    /// <summary>The id of a row of the configuration's battles, whose enemy army "Load battle" takes.</summary>
    public string BattleId { get; set; } = "";

    /// <summary>The battle of the open page, while the game runs.</summary>
    public BattleTestHarness? Harness => _harness;

    public void Enable(GameEditor editor)
    {
        _editor = editor;
        _harness ??= new BattleTestHarness(game);
        _harness.Open();
    }

    public void Disable() => _harness?.Close();

    public void Draw(GameEditorPane pane)
    {
        if (_harness == null) return;
        Text? power = null;
        pane.TextField("Allied", Allied, typed =>
        {
            Allied = typed;
            power!.Value = PowerText();
        });
        pane.TextField("Enemy", Enemy, typed =>
        {
            Enemy = typed;
            power!.Value = PowerText();
        });
        power = pane.Label(PowerText(), "PowerLabel");
        pane.TextField("Battle", BattleId, typed => BattleId = typed);
        pane.Button("Load battle", LoadPredefinedBattle, "LoadBattleButton");
        pane.TextField("Stack", Stack, typed => Stack = typed);
        pane.Button("Add ally", () => SpawnStack(BattleSimulationConstants.ALLIED_ARMY_ID), "AddAllyButton");
        pane.Button("Add enemy", () => SpawnStack(BattleSimulationConstants.ENEMY_ARMY_ID), "AddEnemyButton");
        pane.TextField("Artifacts", Artifacts, typed => Artifacts = typed);
        pane.Toggle("Enemy artifacts", _harness.AddArtifactSkillsToEnemyArmy, on => _harness.AddArtifactSkillsToEnemyArmy = on);
        pane.IntField("Seed", Seed, typed => Seed = typed);
        pane.Button("Place", Place, "PlaceButton");
        pane.Button("Start x1", () => Start(1f), "StartX1Button");
        pane.Button("x0.5", () => _harness.SetSpeed(0.5f), "SpeedX05Button");
        pane.Button("x1", () => _harness.SetSpeed(1f), "SpeedX1Button");
        pane.Button("x2", () => _harness.SetSpeed(2f), "SpeedX2Button");
        pane.Button("x4", () => _harness.SetSpeed(4f), "SpeedX4Button");
        pane.Button("Pause", () => _harness.SetSpeed(0f), "PauseButton");
    }

    /// <summary>The typed armies' power, allied then enemy.</summary>
    public string PowerText() => _harness == null ? "" : "Power " + _harness.Power(BattleTestArmy.Parse(Allied)) + " / " + _harness.Power(BattleTestArmy.Parse(Enemy));

    public void Place() => _harness?.PlaceArmies(BattleTestArmy.Parse(Allied), BattleTestArmy.Parse(Enemy), Seed);

    /// <summary>Places the typed stack in the army on a free cell of its side (the battlefield made first when none is).</summary>
    public void SpawnStack(string armyId)
    {
        if (_harness == null || BattleTestArmy.Parse(Stack).troops.FirstOrDefault() is not { } troop || troop.amount < 1) return;
        _harness.SpawnUnit(armyId, troop.unitID, troop.amount);
    }

    /// <summary>The enemy army becomes the configured battle's units with their amounts; an id the battles table lacks
    /// changes nothing. The allied army stays as typed.</summary>
    public void LoadPredefinedBattle()
    {
        if (!game.TryResolve<DuskwoldGameStaticModel>(out var configuration) || configuration.battles?.GetValueOrDefault(BattleId) is not { } battle)
            return;
        Enemy = string.Join(", ", battle.enemy_units.Select((unit, i) =>
            unit + " " + (i < battle.amounts.Count ? battle.amounts[i] : 0).ToString(CultureInfo.InvariantCulture)));
        _editor?.Redraw();
    }

    /// <summary>Starts the placed fight (placing first when nothing is placed yet).</summary>
    public void Start(float speed)
    {
        if (_harness == null) return;
        if (_harness.Battle is not { Phase: eBattlePhase.Preparation }) Place();
        _harness.Start(speed);
    }
}
