using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// The dungeon map's frame: a map taller than the frame scrolls, and the room chosen is brought to the frame's middle
/// (as far as the map's ends let it) over <see cref="FocusSeconds"/>, a frame after it was chosen so that the rooms
/// just drawn are laid out. A room chosen while the menu is hidden is brought there each time the map shows again,
/// until a room is chosen while it shows.
/// </summary>
public sealed class DungeonMapWidget : SceneComponent
{
    public const float FocusSeconds = 0.2f;

    public ScrollRect? Scroll { get; set; }

    private SceneObject? _focus;
    private bool _focusPending;
    private Routine? _focusRoutine;
    private Sequence? _focusTween;

    /// <summary>Brings <paramref name="room"/> to the middle of the frame, now or once the map shows.</summary>
    public void Focus(SceneObject room)
    {
        _focus = room;
        if (!SceneObject.ActiveInHierarchy)
        {
            _focusPending = true;
            return;
        }
        _focusPending = false;
        StartFocus();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_focusPending)
            StartFocus();
    }

    private void StartFocus()
    {
        StopRoutine(_focusRoutine);
        _focusRoutine = StartRoutine(FocusNextFrame());
    }

    private System.Collections.IEnumerator FocusNextFrame()
    {
        yield return null;
        if (Scroll != null && _focus != null && SceneObject.IsValid(_focus))
        {
            _focusTween?.Kill();
            _focusTween = UIExtensions.ScrollToCenterBothAxes(Scroll, _focus.RectTransform, FocusSeconds, Vector2.Zero);
        }
    }
}
