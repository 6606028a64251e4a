using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework.Audio;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// What the text, rewards and bonuses tooltips share: a bubble on its own screen canvas, placed at a point and kept
/// inside the screen's sides (the arrow stays on the point), grown from nothing with its arrow and shrunk away again,
/// each with its sound, closed by a tap anywhere else unless the world selection is locked to something other than
/// "TOOLTIP".
/// </summary>
public abstract class BubbleTooltipWidget : BaseWidget, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string SelectionLockName = "TOOLTIP";
    public const float TransitionSeconds = 0.2f;
    public const string ShowSound = nameof(eSound.TooltipOpen);
    public const string HideSound = nameof(eSound.TooltipClose);
    public const float LateralPadding = 24f;
    public const float TipGap = 26f;
    public static readonly Vector2 TipSize = new(40f, 28f);

    private RectTransform? _rect;
    public RectTransform? Bubble { get; private set; }
    private SceneObject? _tipDown;
    private SceneObject? _tipUp;

    [Inject(Optional = true)] private IWorldTapLock? _tapLock = null;
    [Inject(Optional = true)] private ITooltipEventsEmitter? _events = null;
    [Inject(Optional = true)] private ISoundService? _soundService = null;

    private bool _pointerIsOver;
    private Sequence? _sequence;
    private float _screenWidth;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>How far a bubble centred at <paramref name="x"/> (from the screen's centre) must move back inside.</summary>
    public static float Overflow(float x, float bubbleWidth, float screenWidth, float padding) =>
        MathF.Abs(x) + bubbleWidth / 2f - screenWidth / 2f + padding;

    /// <summary>Shrinks the bubble away (at once when <paramref name="instantly"/>) with its sound and reports the hide;
    /// a tooltip already hidden, as at start-up, stays quiet.</summary>
    public void Hide(bool instantly)
    {
        _sequence?.Kill();
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        _soundService?.PlaySound(HideSound);
        if (instantly || _rect == null)
        {
            SetHidden();
            return;
        }

        _rect.LocalScale = Vector3.One;
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this).Append(_rect.DOScale(0f, TransitionSeconds)).AppendCallback(SetHidden);
    }

    public void OnSelect(PointerEventData eventData)
    {
    }

    public void OnDeselect(PointerEventData eventData)
    {
        if (_pointerIsOver || (_tapLock is { LockedTo.Length: > 0 } tapLock && tapLock.LockedTo != SelectionLockName))
        {
            return;
        }

        Hide(instantly: false);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerIsOver = true;
        SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerIsOver = false;
        SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
    }

    /// <summary>
    /// The middle of an element's top edge (or bottom edge, for a bubble below it), in reference units from the
    /// screen's centre, so the arrow points at the element rather than hiding behind it; null while its screen
    /// has no size yet. Measured against the element's own screen canvas, which is laid out while it shows: this
    /// tooltip's canvas is not while it is hidden.
    /// </summary>
    public Vector2? PositionOf(SceneObject anchor, bool showUp)
    {
        var screen = anchor;
        for (var canvas = anchor.GetComponentInParent<Canvas>(); canvas != null; canvas = canvas.SceneObject.Parent?.GetComponentInParent<Canvas>())
        {
            screen = canvas.SceneObject;
        }

        Span<Vector3> own = stackalloc Vector3[4];
        Span<Vector3> target = stackalloc Vector3[4];
        screen.RectTransform.GetWorldCorners(own);
        anchor.RectTransform.GetWorldCorners(target);
        var size = screen.RectTransform.Size;
        _screenWidth = size.X;
        var ownWidth = own[2].X - own[0].X;
        if (ownWidth == 0f || own[1].Y == own[0].Y)
        {
            return null;
        }

        var x = ((target[0].X + target[2].X) / 2f - (own[0].X + own[2].X) / 2f) / ownWidth * size.X;
        // corners 0 and 1 are the bottom-left and top-left ones, whichever way the world's y runs
        var edge = showUp ? target[1].Y : target[0].Y;
        var y = (edge - (own[0].Y + own[1].Y) / 2f) / (own[1].Y - own[0].Y) * size.Y;
        return new Vector2(x, y);
    }

    protected override void InitializeInternal() => Conceal();

    protected override void DisposeInternal() => _sequence?.Kill();

    /// <summary>The bubble stands at its full size, just before the show is reported.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Places the bubble above (or below) the point, moves it back inside the screen and plays the show.</summary>
    protected void PlaceAndShow(Vector2 position, bool showUp)
    {
        if (_rect == null || Bubble == null)
        {
            return;
        }

        _tipDown?.SetActive(showUp);
        _tipUp?.SetActive(!showUp);
        _rect.AnchoredPosition = position;
        Bubble.Pivot = new Vector2(0.5f, showUp ? 0f : 1f);
        Bubble.AnchoredPosition = new Vector2(0f, showUp ? TipGap : -TipGap);
        // a tooltip's own canvas is laid out only once shown: the screen an anchor was measured on knows its width
        var screenWidth = _screenWidth > 0f ? _screenWidth : SceneObject.RectTransform.Rect.Width;
        var overflow = Overflow(position.X, Bubble.Rect.Width, screenWidth, LateralPadding);
        if (overflow > 0f)
        {
            Bubble.AnchoredPosition += new Vector2(position.X > 0f ? -overflow : overflow, 0f);
        }

        // a show while a show or hide runs starts again from nothing, and is heard again
        _sequence?.Kill();
        _soundService?.PlaySound(ShowSound);
        _rect.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        _sequence.Append(_rect.DOScale(1f, TransitionSeconds));
        _sequence.AppendCallback(() =>
        {
            OnShown();
            _events?.OnTooltipShown();
        });
        SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
    }

    /// <summary>Builds the shared parts on a hidden screen canvas: the point, the bubble with its face and both arrows.</summary>
    protected static T Build<T>(SceneObject parent, string name, Vector2 bubbleSize, out SceneObject bubble)
        where T : BubbleTooltipWidget, new()
    {
        var screen = UiKit.Screen(name, parent, 1500);
        var rect = UiKit.Placed(screen, "Point", Vector2.Zero, Vector2.One);
        bubble = UiKit.Placed(rect, "Bubble", Vector2.Zero, bubbleSize);
        UiKit.Backdrop(bubble, "Face", UiSprites.Tooltip, global::Duskwold.Engine.Color.White).RaycastTarget = true;
        var tooltip = screen.AddComponent<T>();
        tooltip._rect = rect.RectTransform;
        tooltip.Bubble = bubble.RectTransform;
        // each pointer's flat side reaches 4 units into the bubble it hangs from
        tooltip._tipDown = Arrow(rect, "TipDown", UiSprites.TooltipTipDown, new Vector2(0f, TipGap + 4f - TipSize.Y / 2f));
        tooltip._tipUp = Arrow(rect, "TipUp", UiSprites.TooltipTipUp, new Vector2(0f, -(TipGap + 4f - TipSize.Y / 2f)));
        // hidden from the start: its canvas sorts above the loading screen, which covers the scene's first frames
        // before the UI system initialises its widgets
        tooltip.Conceal();
        return tooltip;
    }

    /// <summary>Hides a shown tooltip and reports it; an already hidden one stays quiet.</summary>
    private void SetHidden()
    {
        var wasShown = SceneObject.ActiveSelf;
        Conceal();
        if (wasShown)
        {
            _events?.OnTooltipHidden();
        }
    }

    private void Conceal() => SceneObject.SetActive(false);

    private static SceneObject Arrow(SceneObject parent, string name, string sprite, Vector2 position)
    {
        var arrow = UiKit.Placed(parent, name, position, TipSize);
        var image = arrow.AddComponent<Image>();
        image.RaycastTarget = false;
        UiKit.Named(image, sprite, slice: false);
        return arrow;
    }
}
