using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>Shows the deck as it is at each opening, fuses through the deck service and explains a refused drop.</summary>
public sealed class WitchDeckMenuController(WitchDeckMenu menu) : DuskwoldMenuController<WitchDeckMenu>(menu), IWitchCardWidgetMergeListener
{
    [Inject] private IWitchDeckUIService _deck = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private IUIEventsListener _uiEvents = null!;
    [Inject(Optional = true)] private ICastleResearchRequirements? _castle = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public const string ErrorPopupName = "WitchDeckErrorPopup";

    public WitchDeckMenu Menu => menu;

    public void OnCardSelected(string cardId, Vector3 cardInitialPosition, int slotOrder) =>
        menu.OnCardSelected(cardId, cardInitialPosition, slotOrder, _uiEvents.OnWitchDeckMergeReady);

    public void OnCardUnselected() => menu.OnCardSelected(null, Vector3.Zero, -1, null);

    /// <summary>
    /// The fusion is made at once; its flight plays and then the deck is read again (an emptied kind loses its stack,
    /// a new kind gets one). A fusion the deck refuses (the state changed since the button was drawn) is logged there
    /// and the fresh read shows the deck unchanged.
    /// </summary>
    public void OnCardMergeButtonPressed(string cardId)
    {
        _deck.Merge(cardId);
        menu.OnCardsMerged(cardId, () =>
        {
            menu.SetData(_deck.GetCardUIModels());
            menu.Refresh();
            _uiEvents.OnWitchDeckMergeFinished();
        });
    }

    public void OnCardDraggedError(eCardDragErrorType errorType, IReadOnlyList<object> formatArgs)
    {
        switch (errorType)
        {
            case eCardDragErrorType.NOT_ENOUGH:
                _popups.ShowMessage(ErrorPopupName, Text("UI_MERGE_NOT_ENOUGH_CARDS_TITLE"), Text("UI_MERGE_NOT_ENOUGH_CARDS_DESC"), Text("UI_ACCEPT"));
                break;
            case eCardDragErrorType.MAX_LEVEL:
                _popups.ShowMessage(ErrorPopupName, Text("UI_MERGE_MAX_LVL_TITLE"), Text("UI_MERGE_MAX_LVL_DESC"), Text("UI_ACCEPT"));
                break;
            default:
                ShowAstralChamberImprovementRequiredPopup(formatArgs.Count > 0 ? formatArgs[0].ToString() ?? "" : "");
                break;
        }
    }

    /// <summary>The fusion waits for a castle improvement: the popup names it and its Go leads to its room.</summary>
    public void ShowAstralChamberImprovementRequiredPopup(string requiredCastleImprovementId)
    {
        var name = _castle?.GetImprovementNameLocalized(requiredCastleImprovementId) ?? requiredCastleImprovementId;
        _popups.ShowQuestion(ErrorPopupName, Text("UI_WITCH_FUSION_LOCKED"), Text("UI_WITCH_FUSION_LOCKED_FORMAT", name), Text("UI_GO"), Text("UI_CLOSE"),
            UiPalette.Confirm, accepted =>
            {
                if (accepted)
                {
                    _navigation?.NavigateToCastleRoom(_castle?.GetRoomIdForImprovementId(requiredCastleImprovementId), null);
                }
            });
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
