/*
 * Runs one tool button of the mine's bar: selection, the lifted copy of its picture, and the count
 * left. A press selects the tool, tells the drag service and starts the lift; the listener, which
 * is the bar, then unselects the other tools. Drag events pass through the drag service, whose
 * HeldTool decides whether this widget reacts, and the copy moves only once enough movement has
 * added up. Lift and release share one sequence field, so each kills the other before it starts.
 * The count is checked on every tick, while the sprites and their greying change only in Refresh.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// One tool of the bar: its picture and how many are left. A press selects it (the held tool) and lifts a copy of its
/// picture, which follows the finger once the drag has gone past 20 screen units; a release flies the copy back in
/// 0.1 s. Ending a drag drops the tool on the cell under the finger. With none left, a press offers more.
/// </summary>
public sealed class MineToolDraggableWidget : BaseWidget, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerDownHandler, IPointerUpHandler
{
    public const float ThresholdBeforeDragDetection = 20f;
    public const float LiftedScale = 1.1f;
    public const float LiftSeconds = 0.12f;
    public const float ReleaseSeconds = 0.1f;

    public eToolType ToolType { get; set; }
    public Image? Icon { get; set; }
    public Image? IconDraggableImage { get; set; }
    public Text? AmountLabel { get; set; }
    public SceneObject? Bg { get; set; }
    public SceneObject? SelectedContent { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    [Inject] private IUIMineService _mineService = null!;
    [Inject] private IMineToolDrag _drag = null!;

    private Vector2 _acumulatedDelta;
    private Sequence? _selectSequence;
    private IMineToolWidgetListener? _listener;
    /// <summary>
    /// Starts at -1 so that a first count of 0 still differs and gets written to the label.
    /// </summary>
    private int _shownAmount = -1;

    /// <summary>
    /// Indexed by the enum's numeric value, so the values of eToolType must run from 0 without
    /// gaps; GetNames returns the names in value order.
    /// </summary>
    private static readonly string[] Ids = Enum.GetNames<eToolType>();

    /// <summary>"PICKAXE", "DRILL" or "TNT" (names made once: the counter asks every frame).</summary>
    public string Id => Ids[(int)ToolType];

    /// <summary>
    /// Set by a press that finds a tool left, cleared by every pointer-up.
    /// </summary>
    public bool IsBeingHandled { get; private set; }

    /// <summary>
    /// Measures the length of the summed movement, not the path travelled: 15 right and then 15
    /// left adds up to 0. Exactly 20 does not count yet.
    /// </summary>
    public bool IsDragging => _acumulatedDelta.Length() > ThresholdBeforeDragDetection;

    /// <summary>
    /// Selection has no flag of its own; it is read from the scene object, so a widget without
    /// SelectedContent never reports itself selected.
    /// </summary>
    public bool IsSelected => SelectedContent is { ActiveSelf: true };

    /// <summary>At least one tool is left.</summary>
    public bool Interactable => _mineService.HasEnoughTools(ToolType);

    /// <summary>
    /// The bar sets itself here before it initializes the tool; without a listener a press would
    /// leave the other tools selected.
    /// </summary>
    public void SetListener(IMineToolWidgetListener listener) => _listener = listener;

    /// <summary>
    /// Without a sprite from the service the pictures keep the one they have; the greying and the
    /// count are updated either way.
    /// </summary>
    public void Refresh()
    {
        if (_mineService.GetToolSprite(ToolType) is { } sprite)
        {
            foreach (var image in new[] { Icon, IconDraggableImage })
            {
                if (image != null)
                {
                    UiKit.Named(image, sprite, slice: false);
                }
            }
        }

        var desaturation = Interactable ? 0f : 1f;
        if (Icon != null)
        {
            Icon.Desaturation = desaturation;
        }

        if (IconDraggableImage != null)
        {
            IconDraggableImage.Desaturation = desaturation;
        }

        RefreshAmount();
    }

    /// <summary>
    /// On false nothing has changed, not even an earlier selection, so the caller must call
    /// Unselect itself, as the bar does for the pickaxe.
    /// </summary>
    public bool TrySelect()
    {
        if (!Interactable)
        {
            return false;
        }

        SelectedContent?.SetActive(true);
        Bg?.SetActive(false);
        _drag.Hold(ToolType);
        return true;
    }

    /// <summary>
    /// Changes only the look; the drag service is not told.
    /// </summary>
    public void Unselect()
    {
        SelectedContent?.SetActive(false);
        Bg?.SetActive(true);
    }

    /// <summary>
    /// Turns off the event system's own threshold, so drag events arrive from the first movement
    /// and only the threshold here counts.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable)
        {
            _mineService.OnNotEnoughTools(ToolType);
            return;
        }

        IsBeingHandled = true;
        // A release killed halfway leaves the copy away from the bar, so it is put back before the
        // new lift.
        ResetDragPicture();
        SelectedContent?.SetActive(true);
        Bg?.SetActive(false);
        _selectSequence?.Kill();
        _selectSequence = OnSelectAnimation();
        _drag.Hold(ToolType);
        // The bar answers by calling TrySelect on this widget, so the service is told to hold the
        // same tool twice.
        _listener?.OnToolSelected(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_drag.HeldTool != null || !Interactable)
        {
            return;
        }

        _drag.StartDrag(ToolType);
        ResetDragData();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_drag.HeldTool != ToolType || !Interactable)
        {
            return;
        }

        if (!IsDragging)
        {
            // The event that crosses the threshold is only added up. Moves of 12 and 9 to the
            // right make 21, and the copy starts following on the third event. After that the sum
            // stays as it is until the drag data is reset.
            _acumulatedDelta += eventData.Delta;
            return;
        }

        FollowPointer(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_drag.HeldTool != ToolType)
        {
            return;
        }

        if (Interactable)
        {
            ResetDragData();
            // The drop does not depend on IsDragging, so a drag too short to move the copy also
            // reaches the service.
            _drag.Drop();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsBeingHandled = false;
        _selectSequence?.Kill();
        _selectSequence = OnReleaseAnimation();
    }

    /// <summary>The copy of the picture at the finger's point.</summary>
    public void FollowPointer(Vector2 screen)
    {
        // The copy is placed in its parent's coordinates; with no parent, no engine or no
        // convertible point it stays where it is.
        if (IconDraggableImage?.SceneObject is not { Parent: { } layer } dragged || dragged.Engine?.Ui?.ScreenToLocal(layer.RectTransform, screen) is not { } local)
        {
            return;
        }

        dragged.RectTransform.AnchoredPosition = local;
    }

    /// <summary>The lift: the bar's picture dims while its copy grows to 1.1 and back (0.12 s each).</summary>
    public Sequence OnSelectAnimation()
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (!Interactable || IconDraggableImage == null)
        {
            return sequence;
        }

        var dragged = IconDraggableImage.SceneObject.Transform;
        sequence.AppendCallback(() =>
        {
            // Clears the scale a killed lift may have left between 1 and 1.1.
            dragged.LocalScale = Vector3.One;
            IconDraggableImage.SceneObject.SetActive(true);
            if (CanvasGroup != null)
            {
                CanvasGroup.Alpha = 0.5f;
            }
        });
        sequence.Append(dragged.DOScale(LiftedScale, LiftSeconds).SetEase(Ease.OutBack));
        sequence.Append(dragged.DOScale(1f, LiftSeconds).SetEase(Ease.OutBack));
        sequence.AppendCallback(() => dragged.LocalScale = Vector3.One);
        return sequence;
    }

    /// <summary>The copy flies back onto the bar in 0.1 s and hides.</summary>
    public Sequence OnReleaseAnimation()
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (IconDraggableImage == null)
        {
            return sequence;
        }

        sequence.Append(IconDraggableImage.SceneObject.RectTransform.DOAnchorPos(HomeOfDragPicture(), ReleaseSeconds).SetEase(Ease.OutQuad));
        // Also restores the bar picture's full alpha, which the lift had lowered to 0.5.
        sequence.AppendCallback(HideDragInstantly);
        return sequence;
    }

    public void ResetDragData()
    {
        _acumulatedDelta = Vector2.Zero;
    }

    public void HideDragInstantly()
    {
        IconDraggableImage?.SceneObject.SetActive(false);
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = 1f;
        }

        ResetDragPicture();
    }

    protected override void DisposeInternal()
    {
        _selectSequence?.Kill();
        // A killed release never reaches its last callback, so the hiding and the alpha are
        // settled here.
        HideDragInstantly();
    }

    protected override void TickInternal(float deltaTime) => RefreshAmount();

    /// <summary>The counter is rewritten only when the number it shows changes: flying tools land on it one by one.</summary>
    private void RefreshAmount()
    {
        var shown = _mineService.GetShownToolAmount(ToolType);
        // With no label the amount is not recorded, so a label set later is still filled in.
        if (shown == _shownAmount || AmountLabel == null)
        {
            return;
        }

        _shownAmount = shown;
        AmountLabel.Value = shown.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    private void ResetDragPicture()
    {
        if (IconDraggableImage != null)
        {
            IconDraggableImage.SceneObject.RectTransform.AnchoredPosition = HomeOfDragPicture();
        }
    }

    /// <summary>Where the bar's picture is, in the place of the dragged copy.</summary>
    private Vector2 HomeOfDragPicture()
    {
        // Icon and copy can have different parents, so the icon's origin goes to screen space and
        // from there into the copy's layer. If any step fails, the layer's zero point is used.
        if (Icon == null || IconDraggableImage?.SceneObject.Parent is not { } layer || Icon.SceneObject.Engine?.Ui is not { } ui
            || ui.LocalToScreen(Icon.SceneObject.RectTransform) is not { } toScreen || ui.ScreenToLocal(layer.RectTransform, Vector2.Transform(Vector2.Zero, toScreen)) is not { } home)
        {
            return Vector2.Zero;
        }

        return home;
    }
}
