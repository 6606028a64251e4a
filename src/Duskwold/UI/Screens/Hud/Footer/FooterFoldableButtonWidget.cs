using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Navigation;

namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// A round button of the footer's main bar that unfolds a small column of footer buttons above it. Unfolded, it is the
/// selected object of the UI input, so a tap anywhere else (another button, the world) folds it again; so does a second
/// tap on it. It takes a tap while any of its buttons would, and looks greyed, with its locked caption, while none
/// would. Its badge lights when any of its buttons' would.
/// </summary>
public sealed class FooterFoldableButtonWidget : BaseWidget, ISelectHandler, IDeselectHandler
{
    /// <summary>A footer button of the column: its footer id and its widget.</summary>
    public readonly record struct ColumnButton(string Id, NavigationButtonWidget Widget);

    /// <summary>The name a column's button takes: "FooterButton_" and its footer id.</summary>
    public static string ObjectName(string id) => "FooterButton_" + id;

    public DuskwoldButtonBase? Button { get; set; }

    /// <summary>The column that folds: its height runs from 0 (folded) to the height of <see cref="FoldedContent"/>,
    /// its width stays.</summary>
    public SceneObject? FolderContainer { get; set; }

    /// <summary>The column's buttons and backdrop, as tall as the column unfolded.</summary>
    public SceneObject? FoldedContent { get; set; }

    public float TransitionDuration { get; set; }

    /// <summary>The face shown while unfolded.</summary>
    public Image? SelectedImage { get; set; }

    /// <summary>The face shown while folded, greyed while no button of the column takes a tap.</summary>
    public Image? DeselectedImage { get; set; }

    public Indicator? Indicator { get; set; }

    public SceneObject? EnabledLabel { get; set; }

    public SceneObject? DisabledLabel { get; set; }

    /// <summary>The column's buttons, bottom first, as the footer built them. Kept through a disposal: the UI system
    /// disposes the footers when a scene goes and initialises the same ones again with the next.</summary>
    public List<ColumnButton> Buttons { get; } = new();

    public bool IsShowing { get; private set; }

    /// <summary>A fold or unfold is under way.</summary>
    public bool IsTransitioning => _sequence is { IsActive: true };

    private Tween? _sequence;

    protected override void InitializeInternal()
    {
        foreach (var (id, widget) in Buttons)
        {
            widget.Initialize();
            widget.SceneObject.Name = ObjectName(id);
        }

        Hide(instant: true);
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _sequence?.Kill();
        _sequence = null;
        Indicator?.Dispose();
        foreach (var (_, widget) in Buttons)
        {
            widget.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (IsShowing)
        {
            Hide(instant: false);
            return;
        }

        foreach (var (_, widget) in Buttons)
        {
            widget.Refresh();
        }

        Show();
    }

    /// <summary>Unfolds the column and makes this button the selected object, so the next tap elsewhere folds it.</summary>
    public void Show()
    {
        SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
        SetFaces(selected: true);
        IsShowing = true;
        FolderContainer?.SetActive(true);
        SetHeight(0f);
        TweenHeight(FoldedContent?.RectTransform.SizeDelta.Y ?? 0f, TransitionDuration);
    }

    /// <summary>Folds the column, at once or over <see cref="TransitionDuration"/>.</summary>
    public void Hide(bool instant)
    {
        SetFaces(selected: false);
        IsShowing = false;
        TweenHeight(0f, instant ? 0f : TransitionDuration);
    }

    /// <summary>A press on the button keeps it the selected object (a press on what selects nothing deselects it), so
    /// the press itself decides: it folds an unfolded column rather than folding and unfolding it again.</summary>
    public void OnSelect(PointerEventData eventData)
    {
    }

    /// <summary>Another object was selected, or a tap landed elsewhere: the column folds. A press on a button of its own
    /// column keeps it unfolded and selected: folded under a held finger, the button would be gone before the release
    /// that clicks it. What the button opens folds the column with the row (a menu, a journey).</summary>
    public void OnDeselect(PointerEventData eventData)
    {
        if (!IsShowing)
        {
            return;
        }

        if (IsInColumn(eventData.PointerCurrentRaycast))
        {
            SceneObject.Engine?.Ui.EventSystem.SetSelected(SceneObject);
            return;
        }

        Hide(instant: false);
    }

    private bool IsInColumn(SceneObject? pressed)
    {
        for (var o = pressed; o != null; o = o.Parent)
        {
            if (o == FolderContainer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Asks its buttons whether they take a tap: it takes one while any does, and greys while none does.</summary>
    public void Refresh()
    {
        var interactable = false;
        foreach (var (_, widget) in Buttons)
        {
            widget.Refresh();
            interactable |= widget.Button is { Interactable: true };
        }

        if (Button != null)
        {
            Button.Interactable = interactable;
        }

        if (DeselectedImage != null)
        {
            foreach (var image in DeselectedImage.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            {
                image.Desaturation = interactable ? 0f : 1f;
            }
        }

        EnabledLabel?.SetActive(interactable);
        DisabledLabel?.SetActive(!interactable);
        Indicator?.Refresh();
    }

    private void SetFaces(bool selected)
    {
        if (SelectedImage != null)
        {
            SelectedImage.Enabled = selected;
        }

        if (DeselectedImage != null)
        {
            DeselectedImage.Enabled = !selected;
        }
    }

    /// <summary>Runs the column's height to <paramref name="height"/>, stopping the run under way; a folded column is
    /// left inactive, so its buttons are neither drawn nor hit.</summary>
    private void TweenHeight(float height, float duration)
    {
        _sequence?.Kill();
        _sequence = null;
        if (FolderContainer == null)
        {
            return;
        }

        if (duration <= 0f)
        {
            SetHeight(height);
            FolderContainer.SetActive(height > 0f);
            return;
        }

        var rect = FolderContainer.RectTransform;
        var tween = rect.DOSizeDelta(new Vector2(rect.SizeDelta.X, height), duration).SetEase(Ease.OutQuad);
        if (height <= 0f)
        {
            tween.OnComplete(() => FolderContainer.SetActive(false));
        }

        _sequence = tween;
    }

    private void SetHeight(float height)
    {
        if (FolderContainer != null)
        {
            FolderContainer.RectTransform.SizeDelta = FolderContainer.RectTransform.SizeDelta with { Y = height };
        }
    }
}
