namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>Why a card dropped on the fusion slots cannot go in.</summary>
public enum eCardDragErrorType
{
    NOT_ENOUGH = 0,
    MAX_LEVEL = 1,
    CASTLE_LOCK = 2,
}

/// <summary>What the deck's cards and fusion slots report to the deck screen.</summary>
public interface IWitchCardWidgetMergeListener
{
    /// <summary>
    /// A kind was dropped on the slot of that order and may be fused; <paramref name="cardInitialPosition"/> is where
    /// the dragged card stood (world space) when its drag began.
    /// </summary>
    void OnCardSelected(string cardId, System.Numerics.Vector3 cardInitialPosition, int slotOrder);

    void OnCardUnselected();

    void OnCardMergeButtonPressed(string cardId);

    /// <summary>A drop was refused; for a castle lock the first argument is the improvement it waits for.</summary>
    void OnCardDraggedError(eCardDragErrorType errorType, IReadOnlyList<object> formatArgs);
}

/// <summary>A fusion slot a card can be dropped on.</summary>
public interface IWitchCardSlot
{
    int Order { get; }
}
