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
/// the battlefield over the city; the designer types the two armies ("SOLDIER 20, ARCHER 10") and a seed, or picks
/// one of the configured battles and takes its enemy army, sees each army's power, places them (or single stacks of a
/// picked unit beside what is on the field), lists the artifacts whose combat skills the stacks get, and starts the fight, then
/// runs it at ×0.5, ×1, ×2 or ×4, or pauses it. Closing the page closes the battlefield.
/// </summary>
/// <param name="game">The game scene's container: the units, heroes, globals and content the battle reads.</param>
public sealed class BattleGameEditorMenu(DiContainer game) : IGameEditorMenu
{
    public const string MenuName = "Battle";
    public const string DefaultAllied = "SOLDIER 20, ARCHER 10, HERO_WARRIOR 1";
    public const string DefaultEnemy = "SKELETON_SOLDIER 25, VILLAIN_DARK_CLERIC 1";
    public const string DefaultStack = "SOLDIER 5";
    public const string BattlePickerName = "BattlePicker";
    public const string UnitPickerName = "StackUnitPicker";

    /// <summary>The unit ids a stack is picked from, in this order; the page offers those the configuration has.</summary>
    public static readonly IReadOnlyList<string> UnitIDs =
    [
        "SOLDIER", "ARCHER", "LIGHT_CAVALRY", "KNIGHT", "DEVOTEE", "INQUISITOR", "PALADIN", "APPRENTICE", "SORCERER",
        "ARCANE_ARCHER", "WIZARD", "BERSERKER", "DRACONIC_KNIGHT", "HIEROFANT", "SKELETON_SOLDIER", "SKELETON_ARCHER",
        "ZOMBIE", "GHOST", "SKELETON_WIZARD", "SKELETON_KNIGHT", "SKELETON_DRAGON", "DARK_LORD", "VILLAIN_DARK_CLERIC",
        "VILLAIN_RETURNED_BRUTE", "VILLAIN_CORRUPTED_KNIGHT", "HERO_WARRIOR", "HERO_ROGUE", "HERO_MERCHANT", "HERO_CLERIC",
        "HERO_SAVAGE_WARRIOR", "HERO_COOK", "HERO_JOKER", "HERO_GARDENER", "HERO_DRUID", "HERO_SPYMASTER", "HERO_WIZARD",
        "HERO_WITCH", "HERO_ELECTRIC_ARCHER", "HERO_ICE_LANCER", "HERO_BARD", "HERO_ADVENTURER", "HERO_HOLY_WARRIOR",
        "HERO_VAMPIRE_LORD", "HERO_NECROMANCER", "HERO_DARK_KNIGHT", "HERO_ELVEN_PRINCESS", "HERO_GOLDEN_DRAGON",
        "HERO_BEASTKIN_HUNTER", "HERO_PHARAO", "SQUIRREL", "FIRE_SPIRIT", "WOLF", "BONE_HORROR",
    ];

    private BattleTestHarness? _harness;
    private GameEditor? _editor;
    private bool _battlePickerOpen;
    private bool _unitPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public string Allied { get; set; } = DefaultAllied;

    public string Enemy { get; set; } = DefaultEnemy;

    public int Seed { get; set; } = 1;

    /// <summary>One stack ("SOLDIER 5") that "Add ally" and "Add enemy" place beside what is on the field: its unit
    /// picked from the offered ids, its amount typed.</summary>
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

    public void Disable()
    {
        (_battlePickerOpen, _unitPickerOpen) = (false, false);
        _harness?.Close();
    }

    /// <summary>The ids of the configuration's battles, in the table's order; none without a configuration.</summary>
    public IReadOnlyList<string> GetBattleIDs() =>
        game.TryResolve<DuskwoldGameStaticModel>(out var configuration) && configuration.battles is { } battles ? [.. battles.Keys] : [];

    /// <summary>The offered unit ids the configuration has a row for: an id it lacks could place nothing.</summary>
    public IReadOnlyList<string> OfferedUnitIds() =>
        game.TryResolve<DuskwoldGameStaticModel>(out var configuration) && configuration.units is { } units
            ? [.. UnitIDs.Where(units.ContainsKey)]
            : [];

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
        var battles = GetBattleIDs();
        if (battles.Count > 0)
        {
            BattleId = battles[GameEditorPane.IndexOf(battles, BattleId)];
            pane.ListPicker("Battle", BattleId, battles, _battlePickerOpen, id => BattleId = id, open => _battlePickerOpen = open, BattlePickerName);
            pane.Button("Load battle", LoadPredefinedBattle, "LoadBattleButton");
        }
        else
        {
            pane.Label("No configured battles", "NoBattlesLabel");
        }
        var units = OfferedUnitIds();
        if (units.Count > 0)
        {
            var (unitId, amount) = StackTroop();
            unitId = units[GameEditorPane.IndexOf(units, unitId)];
            Stack = StackText(unitId, amount);
            pane.ListPicker("Unit", unitId, units, _unitPickerOpen, id => Stack = StackText(id, StackTroop().Amount), open => _unitPickerOpen = open, UnitPickerName);
            pane.IntField("Amount", amount, typed => Stack = StackText(StackTroop().UnitId, typed));
        }
        else
        {
            pane.Label("No configured units", "NoUnitsLabel");
        }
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

    private (string UnitId, int Amount) StackTroop() =>
        BattleTestArmy.Parse(Stack).troops.FirstOrDefault() is { } troop ? (troop.unitID, troop.amount) : ("", 1);

    private static string StackText(string unitId, int amount) => unitId + " " + amount.ToString(CultureInfo.InvariantCulture);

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
