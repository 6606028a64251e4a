using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.UseCases;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Battles": the event battles' shortcuts of the developer overlay. A battle made current by its id; a troop chosen
/// among the catalogue's and an amount of it recruited, every troop recruited at once, or the player's army emptied.
/// The open battle menu lists the army again after each change of it. The roster's hero ids are listed for reference.
/// </summary>
public sealed class BattlesGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Battles";
    public const string UnitPickerName = "BattlesUnit";

    private GameEditor? _editor;
    private bool _unitPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor) => _editor = editor;

    public void Disable()
    {
        _editor = null;
        _unitPickerOpen = false;
    }

    public void Draw(GameEditorPane pane)
    {
        if (GameEditorScene.Resolve<BattleShortcuts>(container) is not { } shortcuts)
        {
            pane.Label("No game scene", "BattlesNoScene");
            return;
        }
        pane.TextField("Battle", shortcuts.battleId, text => shortcuts.battleId = text.Trim());
        pane.Button("Start the battle", shortcuts.StartBattle, "BattlesStart");
        pane.Separator();
        var units = shortcuts.UnitIds;
        if (units.Count > 0)
        {
            shortcuts.unitId = units[GameEditorPane.IndexOf(units, shortcuts.unitId)];
            pane.ListPicker("Unit", shortcuts.unitId, units, _unitPickerOpen, id => shortcuts.unitId = id, open => _unitPickerOpen = open, UnitPickerName);
        }
        pane.IntField("Amount", shortcuts.unitAmount, amount => shortcuts.unitAmount = amount);
        pane.Button("Recruit", () => ChangeArmy(shortcuts.RecruitUnits), "BattlesRecruit");
        pane.Button("Recruit everything", () => ChangeArmy(shortcuts.RecruitEVERYTHING), "BattlesRecruitEverything");
        pane.Button("Clear the army", () => ChangeArmy(shortcuts.ClearPlayerArmy), "BattlesClearArmy");
        pane.Separator();
        pane.Label("Heroes: " + string.Join(", ", shortcuts.HeroIds), "BattlesHeroIds");
    }

    private void ChangeArmy(Action change)
    {
        change();
        if (GameEditorScene.Resolve<DuskwoldUISystem>(container)?.GetMenuController<BattleMenuController>() is { View.IsVisible: true } menu)
            menu.RefreshUnits();
        _editor?.Redraw();
    }
}
