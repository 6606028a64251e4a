using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Main.Popups;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>Shows the deck as it is at each opening, fuses through the deck service and explains a refused drop.</summary>
public sealed class WitchDeckMenuController(WitchDeckMenu menu) : DuskwoldMenuController<WitchDeckMenu>(menu), IWitchCardWidgetMergeListener
{
    [Inject] private IWitchDeckUIService _deck = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private IUIEventsListener _uiEvents = null!;

    public const string ErrorPopupName = "WitchDeckErrorPopup";

    public WitchDeckMenu Menu => menu;

    public void Refresh() => menu.Refresh();

    public void OnCardSelected(string cardId, int slotOrder)
    {
        menu.OnCardSelected(cardId);
        _uiEvents.OnWitchDeckMergeReady();
    }

    public void OnCardUnselected() => menu.OnCardSelected(null);

    public void OnCardMergeButtonPressed(string cardId)
    {
        // a fusion the deck refuses (the state changed since the button was drawn) is logged there; the fresh read
        // shows the deck unchanged
        _deck.Merge(cardId);
        menu.OnCardSelected(null);
        menu.SetData(_deck.GetCardUIModels());
        menu.Refresh();
        _uiEvents.OnWitchDeckMergeFinished();
    }

    public void OnCardDraggedError(eCardDragErrorType errorType, IReadOnlyList<object> formatArgs)
    {
        var (title, message) = errorType switch
        {
            eCardDragErrorType.NOT_ENOUGH => (Text("UI_MERGE_NOT_ENOUGH_CARDS_TITLE"), Text("UI_MERGE_NOT_ENOUGH_CARDS_DESC")),
            eCardDragErrorType.MAX_LEVEL => (Text("UI_MERGE_MAX_LVL_TITLE"), Text("UI_MERGE_MAX_LVL_DESC")),
            _ => (Text("UI_WITCH_FUSION_LOCKED"), Text("UI_WITCH_FUSION_LOCKED_FORMAT", formatArgs.Count > 0 ? formatArgs[0] : "")),
        };
        _popups.ShowMessage(ErrorPopupName, title, message, Text("UI_ACCEPT"));
    }

    public override Task ShowMenuAsync(CancellationToken token)
    {
        menu.SetListeners(this);
        menu.SetData(_deck.GetCardUIModels());
        menu.Refresh();
        return base.ShowMenuAsync(token);
    }

    private string Text(string key, params object?[] arguments) => _popups.FormatIn("UI", key, arguments);
}
