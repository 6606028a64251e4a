using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Modules.Select2d.Domain;
using Velmora.Core.Game.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;
using Text = global::Duskwold.Engine.UI.Text;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Tooltips;

/// <summary>
/// The text tooltip: a bubble with an arrow above or below a point of the screen, kept inside the screen's sides,
/// closed by a tap anywhere else (unless the world selection is locked to something other than "TOOLTIP").
/// </summary>
public sealed class TooltipWidget : BaseWidget, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string SelectionLockName = "TOOLTIP";
    public const float TransitionSeconds = 0.2f;
    public const float LateralPadding = 24f;
    public const float BubbleWidth = 560f;
    public const float MinBubbleHeight = 140f;
    public const float TextPadding = 14f;

    public RectTransform? _rect;
    public RectTransform? _bubble;
    public Text? _label;
    public SceneObject? _tipDown;
    public SceneObject? _tipUp;
    public CanvasGroup? _group;

    [Inject(Optional = true)] private ISelect2dService? _selectService = null;
    [Inject(Optional = true)] private ITooltipListener? _linkListener = null;
    [Inject(Optional = true)] private ITooltipEventsEmitter? _events = null;

    private bool _pointerIsOver;
    private Sequence? _sequence;

    public bool IsShown => _group is { Alpha: > 0f } && SceneObject.ActiveSelf;

    public string Text => _label?.Value ?? "";

    /// <summary>How far a bubble centred at <paramref name="x"/> (from the screen's centre) must move back inside.</summary>
    public static float Overflow(float x, float bubbleWidth, float screenWidth, float padding) =>
        MathF.Abs(x) + bubbleWidth / 2f - screenWidth / 2f + padding;

    /// <summary>Builds the tooltip, hidden, on its own screen canvas above the menus.</summary>
    public static TooltipWidget Create(SceneObject parent)
    {
        var screen = UiKit.Screen("Tooltip", parent, 1500);
        var rect = UiKit.Placed(screen, "Point", Vector2.Zero, Vector2.One);
        var bubble = UiKit.Placed(rect, "Bubble", Vector2.Zero, new Vector2(BubbleWidth, MinBubbleHeight));
        UiKit.Backdrop(bubble, "Face", UiSprites.Tooltip, global::Duskwold.Engine.Color.White).RaycastTarget = true;
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(bubble, "Text"), 28f, TextPadding, 28f, TextPadding), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Wrap = true;
        var tooltip = screen.AddComponent<TooltipWidget>();
        tooltip._rect = rect.RectTransform;
        tooltip._bubble = bubble.RectTransform;
        tooltip._label = label;
        // Link words in the text lead where they name.
        label.SceneObject.AddComponent<LinkHandler>().LinkClicked.AddListener(link => tooltip._linkListener?.OnLinkClicked(link.Id, link.Position));
        tooltip._tipDown = Arrow(rect, "TipDown", new Vector2(0f, 6f));
        tooltip._tipUp = Arrow(rect, "TipUp", new Vector2(0f, -6f));
        tooltip._group = screen.GetComponent<CanvasGroup>();
        return tooltip;
    }

    public void Show(string labelText, Vector2 position, bool showUp)
    {
        if (_rect == null || _bubble == null || _label == null)
        {
            return;
        }

        _label.Value = labelText;
        // the bubble grows with its text (a breakdown has a line per source), never below its one-line height
        _bubble.SizeDelta = new Vector2(_bubble.SizeDelta.X, MathF.Max(MinBubbleHeight, _label.PreferredHeight + 2f * TextPadding));
        _tipDown?.SetActive(showUp);
        _tipUp?.SetActive(!showUp);
        _rect.AnchoredPosition = position;
        _bubble.Pivot = new Vector2(0.5f, showUp ? 0f : 1f);
        _bubble.AnchoredPosition = new Vector2(0f, showUp ? 26f : -26f);
        var screenWidth = SceneObject.RectTransform.Rect.Width;
        var overflow = Overflow(position.X, _bubble.Rect.Width, screenWidth, LateralPadding);
        if (overflow > 0f)
        {
            _bubble.AnchoredPosition += new Vector2(position.X > 0f ? -overflow : overflow, 0f);
        }

        _sequence?.Kill();
        SceneObject.SetActive(true);
        _bubble.LocalScale = new Vector3(0.8f);
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (_group != null)
        {
            _sequence.Append(_group.DOFade(1f, TransitionSeconds));
        }

        _sequence.Join(_bubble.DOScale(1f, TransitionSeconds).SetEase(Ease.OutBack));
        _sequence.AppendCallback(() => _events?.OnTooltipShown());
        SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
    }

    /// <summary>Shows the text above (or below) the centre of an element of any canvas.</summary>
    public void ShowAt(string labelText, SceneObject anchor, bool showUp)
    {
        Span<Vector3> own = stackalloc Vector3[4];
        Span<Vector3> target = stackalloc Vector3[4];
        SceneObject.RectTransform.GetWorldCorners(own);
        anchor.RectTransform.GetWorldCorners(target);
        var size = SceneObject.RectTransform.Size;
        var ownWidth = own[2].X - own[0].X;
        var ownHeight = own[1].Y - own[0].Y;
        if (ownWidth == 0f || ownHeight == 0f)
        {
            return;
        }

        var x = ((target[0].X + target[2].X) / 2f - (own[0].X + own[2].X) / 2f) / ownWidth * size.X;
        var y = ((target[0].Y + target[2].Y) / 2f - (own[0].Y + own[2].Y) / 2f) / ownHeight * size.Y;
        Show(labelText, new Vector2(x, y), showUp);
    }

    public void Hide(bool instantly)
    {
        _sequence?.Kill();
        if (instantly || _group == null)
        {
            SetHidden();
            return;
        }

        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this).Append(_group.DOFade(0f, TransitionSeconds)).AppendCallback(SetHidden);
    }

    public void OnSelect(PointerEventData eventData)
    {
    }

    public void OnDeselect(PointerEventData eventData)
    {
        if (_pointerIsOver || (_selectService is { ObjectNameFilter.Length: > 0 } select && select.ObjectNameFilter != SelectionLockName))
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

    protected override void InitializeInternal() => Conceal();

    protected override void DisposeInternal() => _sequence?.Kill();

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

    private void Conceal()
    {
        if (_group != null)
        {
            _group.Alpha = 0f;
        }

        SceneObject.SetActive(false);
    }

    private static SceneObject Arrow(SceneObject parent, string name, Vector2 position)
    {
        var arrow = UiKit.Placed(parent, name, position, new Vector2(40f, 28f));
        var image = arrow.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = UiPalette.Ink.WithAlpha(0.92f);
        return arrow;
    }
}
