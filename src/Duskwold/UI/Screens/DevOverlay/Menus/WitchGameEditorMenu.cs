using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.UseCases;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Witch.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Witch": the witch deck's shortcuts of the developer overlay. An arcana card chosen by id is fused into the next
/// card or gets one more copy; the deck screen opens; the minor arcana held are written to the log.
/// </summary>
public sealed class WitchGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Witch";
    public const string ArcanaPickerName = "WitchArcana";

    private bool _arcanaPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable() => _arcanaPickerOpen = false;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<WitchDecksShortcuts>() is not { } decks)
        {
            pane.Label("No game scene", "WitchNoScene");
            return;
        }
        var ids = decks.ArcanaIds;
        if (ids.Count > 0)
        {
            decks.arcanaId = ids[GameEditorPane.IndexOf(ids, decks.arcanaId)];
            pane.ListPicker("Arcana", decks.arcanaId, ids, _arcanaPickerOpen, id => decks.arcanaId = id, open => _arcanaPickerOpen = open, ArcanaPickerName);
            pane.Button("Merge the cards", decks.MergeCards, "WitchMergeCards");
            pane.Button("Add one to the deck", decks.AddArcaneToDeck, "WitchAddArcane");
            pane.Separator();
        }
        pane.Button("Show the cards", () => Scene<DuskwoldUISystem>()?.GetMenuController<WitchDeckMenuController>()?.ShowMenu(), "WitchShowCards");
        pane.Button("Log the minor arcana", decks.PrintMinorArcanaDeck, "WitchPrintMinorDeck");
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
