using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// WITCH_DECK_DRAG_CARD: the hand runs from the deck's "x2" card to the fusion's first slot, again a second after
/// each run or after the player lets go without placing it, until the card is in the slot. Only the card can be
/// touched meanwhile. Without such a card, a card that can be dragged or a slot, the line ends at once.
/// </summary>
public sealed class TxtCommandDragMergeCards : TxtCommandBase
{
    public const string Id = "WITCH_DECK_DRAG_CARD";
    public const float SHOW_AGAIN_DELAY = 1f;

    [Inject] private ITutorialScreens _screens = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private ITxtInputLock _selection = null!;
    [Inject] private IPointerServiceAdapter _pointer = null!;
    [Inject] private EngineLoop _engine = null!;

    private bool _showing;
    private float _timer;
    private bool _actingBefore;

    public override IEnumerator Process()
    {
        if (_screens.WitchDeckCardDrag() is not { } drag)
        {
            yield break;
        }
        _camera.Lock();
        _selection.Lock(drag.Dragged.Name);
        _timer = 0f;
        while (true)
        {
            var acting = ExampleStep(drag);
            if (drag.IsDone)
            {
                _pointer.HidePointers(null);
                yield break;
            }
            _actingBefore = acting;
            yield return null;
        }
    }

    /// <summary>One frame of the demonstration; whether the player is dragging now.</summary>
    private bool ExampleStep(ITutorialDragDemo drag)
    {
        if (drag.Dragged.IsDestroyed)
        {
            return false;
        }
        if (drag.IsActing)
        {
            if (_showing)
            {
                _pointer.HidePointers(null);
                _showing = false;
            }
            return true;
        }
        if (_actingBefore)
        {
            _showing = false;
            _timer = SHOW_AGAIN_DELAY;
        }
        else if (_showing)
        {
            return false;
        }
        _timer -= _engine.Time.DeltaTime;
        if (_timer > 0f)
        {
            return false;
        }
        _showing = true;
        _pointer.PointAcross(drag.Dragged, drag.Target, () =>
        {
            _showing = false;
            _timer = SHOW_AGAIN_DELAY;
        });
        return false;
    }
}
