using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// WITCH_DECK_DRAG_CARD: the hand teaches dragging the deck's "x2" card onto the fusion's first slot, until the card
/// is in the slot. Without such a card, a card that can be dragged or a slot, the line ends at once.
/// </summary>
public sealed class TxtCommandDragMergeCards : TxtCommandDragDemo
{
    public const string Id = "WITCH_DECK_DRAG_CARD";

    [Inject] private ITutorialScreens _screens = null!;

    protected override ITutorialDragDemo? FindDrag() => _screens.WitchDeckCardDrag();
}
