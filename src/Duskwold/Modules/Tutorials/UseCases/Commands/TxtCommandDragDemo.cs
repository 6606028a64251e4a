using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// A drag taught by the hand: it runs from the object to drag to the target, again a second after each run or after
/// the player lets go without finishing, until the drag is made. Only the object can be touched meanwhile, and the
/// camera stays locked after the line (the script or the return to play unlocks it). Without a drag to teach the line
/// ends at once.
/// </summary>
public abstract class TxtCommandDragDemo : TxtCommandBase
{
    public const float SHOW_AGAIN_DELAY = 1f;

    [Inject] private ICameraService _camera = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private IPointerServiceAdapter _pointer = null!;
    [Inject] private EngineLoop _engine = null!;

    private bool _showing;
    private float _timer;
    private bool _actingBefore;

    /// <summary>The drag to teach, found when the line starts; null ends the line at once.</summary>
    protected abstract ITutorialDragDemo? FindDrag();

    public override IEnumerator Process()
    {
        if (FindDrag() is not { } drag)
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
