using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.UseCases;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Collections": the card collections' shortcuts of the developer overlay. The collections' list opens; a collection
/// picked by id is written to the log with its level and cards, and so are the cards held and those held twice or more.
/// </summary>
public sealed class CollectionsGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Collections";
    public const string CollectionPickerName = "CollectionsCollection";

    private bool _collectionPickerOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable() => _collectionPickerOpen = false;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<CollectionShortcuts>() is not { } shortcuts)
        {
            pane.Label("No game scene", "CollectionsNoScene");
            return;
        }
        pane.Button("Show the collections", () => Scene<DuskwoldUISystem>()?.GetMenuController<CollectionsListMenuController>()?.ShowMenu(), "CollectionsShowMenu");
        var ids = shortcuts.CollectionIds;
        if (ids.Count > 0)
        {
            shortcuts.collectionId = ids[GameEditorPane.IndexOf(ids, shortcuts.collectionId)];
            pane.ListPicker("Collection", shortcuts.collectionId, ids, _collectionPickerOpen, id => shortcuts.collectionId = id,
                open => _collectionPickerOpen = open, CollectionPickerName);
            pane.Button("Log the collection", shortcuts.PrintCollection, "CollectionsPrintCollection");
        }
        pane.Button("Log the cards held", shortcuts.PrintOwnedCards, "CollectionsPrintOwned");
        pane.Button("Log the cards held twice", shortcuts.PrintDuplicatedCards, "CollectionsPrintDuplicated");
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
