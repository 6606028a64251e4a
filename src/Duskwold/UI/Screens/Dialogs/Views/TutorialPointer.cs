using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>
/// The tutorial hand: a glove whose fingertip rests on the centre of a UI element or on a world object, kept there
/// each frame while the target moves (the camera pans, a menu slides in); on the footer's row it points down from
/// above. The tapping hand nods; the pointing hand and the static style hold still.
/// </summary>
public sealed class TutorialPointer : SceneComponent, IPointerServiceAdapter
{
    public const string HandName = "TutorialHand";
    public const float Size = 150f;
    public const float ShowTime = 0.2f;

    /// <summary>How long one run across the screen takes, from the thing to drag to where it goes.</summary>
    public const float AcrossTime = 1.2f;

    /// <summary>
    /// A point this far down the screen (the footer's row) gets the glove turned over above it, finger down: hanging
    /// below, it would hide the button's caption under the point.
    /// </summary>
    public const float TurnOverBelow = 0.85f;

    private static readonly Quaternion TurnedOver = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    private SceneObject _hand = null!;
    private SceneObject? _target;
    private Vector3 _offset;
    private bool _world;
    private bool _tapping = true;
    private bool _still;
    private Action? _onPlaced;
    private float _shown;
    private SceneObject? _acrossTo;
    private float _across;

    /// <summary>The object the hand rests on, or null while it is hidden.</summary>
    public SceneObject? Target => _hand.ActiveSelf ? _target : null;

    /// <summary>Where the hand glides to while it teaches a drag from <see cref="Target"/>; null otherwise.</summary>
    public SceneObject? AcrossTo => _hand.ActiveSelf ? _acrossTo : null;

    public static TutorialPointer Build(SceneObject parent)
    {
        var layer = UiKit.Stretch(UiKit.Child(parent, "TutorialPointerLayer"));
        var pointer = layer.AddComponent<TutorialPointer>();
        pointer._hand = UiKit.Icon(layer, HandName, UiSprites.Hand, Vector2.Zero, Size).SceneObject;
        pointer._hand.RectTransform.Pivot = new Vector2(0.5f, 1f);
        pointer._hand.SetActive(false);
        return pointer;
    }

    public void SetPointerType(string pointerType) => _tapping = pointerType != "FOCUS";

    public void PointToInterface(SceneObject element, Vector2 offset, int type, Action? callback)
    {
        FrameworkLog.Info($"#Tutorial# Showing cursor over {element.Name} with offset {offset}");
        Point(element, new Vector3(offset, 0f), world: false, still: type != 0, callback);
    }

    public void PointToWorld(SceneObject target, Vector3 offset, Action? callback) => Point(target, offset, world: true, still: false, callback);

    public void FollowWorldObject(SceneObject target, Vector3 offset, Action? callback) => Point(target, offset, world: true, still: false, callback);

    /// <summary>The hand holds still on the first object, glides to the second and lifts off there.</summary>
    public void PointAcross(SceneObject from, SceneObject to, Action? callback)
    {
        Point(from, Vector3.Zero, world: false, still: true, callback);
        _acrossTo = to;
        _across = 0f;
    }

    public void HidePointers(Action? callback)
    {
        _hand.SetActive(false);
        _target = null;
        _acrossTo = null;
        _onPlaced = null;
        callback?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (!_hand.ActiveSelf || _target is not { } target)
        {
            return;
        }
        if (!SceneObject.IsValid(target) || ScreenPoint(target) is not { } screen
            || SceneObject.Engine?.Ui.ScreenToLocal(SceneObject.RectTransform, screen) is not { } local)
        {
            return;
        }
        var dt = SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
        _shown = MathF.Min(1f, _shown + dt / ShowTime);
        if (_acrossTo is { } to)
        {
            MoveAcross(local, to, dt);
            return;
        }
        var time = (float)(SceneObject.Engine?.Time.UnscaledTime ?? 0d);
        var nod = _tapping && !_still ? 18f * MathF.Abs(MathF.Sin(time * 4f)) : 0f;
        // the fingertip (the sprite's top centre) sits on the point, the glove hanging below it, or above it near the bottom
        var turnedOver = screen.Y > TurnOverBelow * (SceneObject.Engine?.Ui.Screen.Height ?? 0);
        _hand.Transform.LocalRotation = turnedOver ? TurnedOver : Quaternion.Identity;
        _hand.RectTransform.AnchoredPosition = local - new Vector2(0f, turnedOver ? -nod : nod);
        _hand.RectTransform.LocalScale = new Vector3(0.6f + 0.4f * _shown);
        if (_onPlaced is { } placed && _shown >= 1f)
        {
            _onPlaced = null;
            placed();
        }
    }

    private void MoveAcross(Vector2 from, SceneObject to, float dt)
    {
        if (!SceneObject.IsValid(to) || ScreenPoint(to) is not { } screen || SceneObject.Engine?.Ui.ScreenToLocal(SceneObject.RectTransform, screen) is not { } end)
        {
            return;
        }
        _across = MathF.Min(1f, _across + dt / AcrossTime);
        // a moment pressed on the thing, the glide eased in and out, a moment on the place
        var t = Math.Clamp((_across - 0.15f) / 0.7f, 0f, 1f);
        t = t * t * (3f - 2f * t);
        _hand.Transform.LocalRotation = Quaternion.Identity;
        _hand.RectTransform.AnchoredPosition = Vector2.Lerp(from, end, t);
        _hand.RectTransform.LocalScale = new Vector3(0.6f + 0.4f * _shown);
        if (_across < 1f)
        {
            return;
        }
        var done = _onPlaced;
        HidePointers(null);
        done?.Invoke();
    }

    private void Point(SceneObject target, Vector3 offset, bool world, bool still, Action? callback)
    {
        _target = target;
        _offset = offset;
        _world = world;
        _still = still;
        _onPlaced = callback;
        _shown = 0f;
        _hand.SetActive(true);
        _hand.RectTransform.SetAsLastSibling();
    }

    private Vector2? ScreenPoint(SceneObject target)
    {
        if (SceneObject.Engine is not { } engine)
        {
            return null;
        }
        if (_world)
        {
            // the middle of what the player sees of the object (its tap area), moved by the offset in world units
            var camera = engine.World.MainCamera;
            var position = target.Transform.Position;
            var moved = camera.WorldToScreenPoint(position + _offset) - camera.WorldToScreenPoint(position);
            return engine.World.ScreenPointOf(target) + new Vector2(moved.X, moved.Y);
        }
        var ui = engine.Ui;
        if (ui.LocalToScreen(target.RectTransform) is not { } toScreen)
        {
            return null;
        }
        var rect = target.RectTransform.Rect;
        var centre = new Vector2(rect.XMin + rect.Width / 2f, rect.YMin + rect.Height / 2f) + new Vector2(_offset.X, _offset.Y);
        return Vector2.Transform(centre, toScreen);
    }
}
