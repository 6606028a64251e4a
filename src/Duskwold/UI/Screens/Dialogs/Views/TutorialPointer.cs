using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>
/// The tutorial hand: a glove whose fingertip rests on the centre of a UI element or on a world object, kept there
/// each frame while the camera pans or a menu slides in; a world object it follows takes the hand along as it moves,
/// one it only points at leaves the hand where the object stood. On the footer's row it points down from above. The tapping hand nods; the pointing hand and the static style hold still. Sent elsewhere while it shows, the
/// hand hides and shows at its new place <see cref="ReShowDelay"/> later. Hidden, it shrinks away over
/// <see cref="HideTime"/> before it goes.
/// </summary>
public sealed class TutorialPointer : SceneComponent, IPointerServiceAdapter
{
    public const string HandName = "TutorialHand";
    public const float Size = 150f;
    public const float ShowTime = 0.2f;

    /// <summary>A hand already showing that is sent elsewhere hides, and shows at its new place this much later.</summary>
    public const float ReShowDelay = 0.5f;

    /// <summary>A hide shrinks the hand away this long; then it goes and the hide's callback runs. Sent somewhere
    /// meanwhile, it shows there at once and that callback never runs.</summary>
    public const float HideTime = 0.25f;

    /// <summary>A run across the screen: after <see cref="AcrossShowDelay"/> the hand shows pressed on the thing to
    /// drag, holds there <see cref="AcrossHoldTime"/>, glides to where it goes in <see cref="AcrossTime"/>, stays
    /// pressed there <see cref="AcrossReleaseDelay"/>, lets go and hides <see cref="AcrossHideDelay"/> later.</summary>
    public const float AcrossShowDelay = 0.4f;

    public const float AcrossHoldTime = 1.2f;

    /// <summary>How long the glide from the thing to drag to where it goes takes.</summary>
    public const float AcrossTime = 2f;

    public const float AcrossReleaseDelay = 0.4f;

    public const float AcrossHideDelay = 0.4f;

    /// <summary>
    /// A point this far down the screen (the footer's row) gets the glove turned over above it, finger down: hanging
    /// below, it would hide the button's caption under the point.
    /// </summary>
    public const float TurnOverBelow = 0.85f;

    private static readonly Quaternion TurnedOver = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    private SceneObject _hand = null!;
    private SceneObject? _target;
    private Vector3 _offset;

    /// <summary>Where a world object pointed at without following stood when the hand was sent there.</summary>
    private Vector3? _fixedAt;
    private bool _world;
    private bool _tapping = true;
    private bool _still;
    private Action? _onPlaced;

    /// <summary>Seconds since the hand showed at its target.</summary>
    private float _shownFor;

    /// <summary>Seconds left of a running hide; below 0 while none runs.</summary>
    private float _hiding = -1f;
    private Action? _onHidden;
    private float _showIn;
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

    public void PointToWorld(SceneObject target, Vector3 offset, Action? callback)
    {
        Point(target, offset, world: true, still: false, callback);
        _fixedAt = target.Transform.Position;
    }

    public void FollowWorldObject(SceneObject target, Vector3 offset, Action? callback) => Point(target, offset, world: true, still: false, callback);

    /// <summary>The hand shows pressed on the first object a moment later, glides to the second and lets go there;
    /// the callback runs once it has hidden.</summary>
    public void PointAcross(SceneObject from, SceneObject to, Action? callback)
    {
        Point(from, Vector3.Zero, world: false, still: true, callback);
        _showIn += AcrossShowDelay;
        _hand.SetActive(false);
        _acrossTo = to;
        _across = 0f;
    }

    public void HidePointers(Action? callback)
    {
        _target = null;
        _acrossTo = null;
        _onPlaced = null;
        // a hide asked for while one runs keeps the first one's callback: whoever waits for it is told too
        _onHidden = _hiding >= 0f ? _onHidden + callback : callback;
        _hiding = HideTime;
    }

    protected override void LateUpdate()
    {
        if (_hiding >= 0f)
        {
            Hiding(SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f);
            return;
        }
        if (!_hand.ActiveSelf && _target != null && _showIn > 0f)
        {
            // sent elsewhere while showing, or running across, the hand shows after its pause
            _showIn -= SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
            if (_showIn > 0f)
            {
                return;
            }
            _hand.SetActive(true);
            _hand.RectTransform.SetAsLastSibling();
        }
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
        _shownFor += dt;
        if (_acrossTo is { } to)
        {
            MoveAcross(local, to, dt);
            return;
        }
        var nod = _still ? 0f : Nod();
        // the fingertip (the sprite's top centre) sits on the point, the glove hanging below it, or above it near the bottom
        var turnedOver = screen.Y > TurnOverBelow * (SceneObject.Engine?.Ui.Screen.Height ?? 0);
        _hand.Transform.LocalRotation = turnedOver ? TurnedOver : Quaternion.Identity;
        _hand.RectTransform.AnchoredPosition = local - new Vector2(0f, turnedOver ? -nod : nod);
        _hand.RectTransform.LocalScale = new Vector3(Grown);
        if (_onPlaced is { } placed && _shownFor >= ShowTime)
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
        _across += dt;
        var glideStart = AcrossHoldTime;
        var released = glideStart + AcrossTime + AcrossReleaseDelay;
        var t = Math.Clamp((_across - glideStart) / AcrossTime, 0f, 1f);
        var at = Vector2.Lerp(from, end, t);
        // pressed, the hand holds still; let go, it nods as a tapping hand does
        var nod = _across < released ? 0f : Nod();
        _hand.Transform.LocalRotation = Quaternion.Identity;
        _hand.RectTransform.AnchoredPosition = new Vector2(MathF.Round(at.X), MathF.Round(at.Y) - nod);
        _hand.RectTransform.LocalScale = new Vector3(Grown);
        if (_across < released + AcrossHideDelay)
        {
            return;
        }
        var done = _onPlaced;
        HidePointers(null);
        done?.Invoke();
    }

    /// <summary>The hand grows from 0.6 of its size to its whole size as it shows.</summary>
    private float Grown => 0.6f + 0.4f * MathF.Min(1f, _shownFor / ShowTime);

    private void Hiding(float dt)
    {
        _hiding -= dt;
        if (_hiding > 0f)
        {
            _hand.RectTransform.LocalScale = new Vector3(Grown * _hiding / HideTime);
            return;
        }
        _hiding = -1f;
        _hand.SetActive(false);
        var hidden = _onHidden;
        _onHidden = null;
        hidden?.Invoke();
    }

    private float Nod() => _tapping ? 18f * MathF.Abs(MathF.Sin((float)(SceneObject.Engine?.Time.UnscaledTime ?? 0d) * 4f)) : 0f;

    private void Point(SceneObject target, Vector3 offset, bool world, bool still, Action? callback)
    {
        // a hand on its way out counts as hidden: it shows at the new place at once, and its hide ends unfinished
        _showIn = _hand.ActiveSelf && _hiding < 0f ? ReShowDelay : 0f;
        _hiding = -1f;
        _onHidden = null;
        _target = target;
        _acrossTo = null;
        _offset = offset;
        _fixedAt = null;
        _world = world;
        _still = still;
        _onPlaced = callback;
        _shownFor = 0f;
        _hand.SetActive(_showIn <= 0f);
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
            // the middle of what the player sees of the object (its tap area), moved by the offset in world units,
            // and back by the way the object went since, when the hand only points at where it stood
            var camera = engine.World.MainCamera;
            var position = target.Transform.Position;
            var moved = camera.WorldToScreenPoint((_fixedAt ?? position) + _offset) - camera.WorldToScreenPoint(position);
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
