/*
 * Draws one card tile and reports taps on it by card id. Build creates the scene objects, stores
 * the model and calls Refresh, which fills in the picture and texts and decides from the model's
 * state whether the button works. The tile does not select itself: a tap only invokes Clicked, and
 * SelectCardPopup answers by calling SetSelected on its cards. Initialize must come before
 * SetSelected, because it hides the frame.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// One card of the picker: its picture, rarity ribbon, how many the holder has and its name. A selectable card is a
/// button and shows a gold frame while chosen; a card that is not selectable is shown dimmed and cannot be pressed.
/// </summary>
public sealed class SelectableCardWidget : BaseWidget
{
    public const string NamePrefix = "PickCard_";
    public static readonly Vector2 Size = new(270f, 340f);

    private DuskwoldButtonBase? _selectButton;
    public Image? Icon { get; private set; }
    private Image? _ribbonIcon;
    public Text? AmountLabel { get; private set; }
    public Text? NameLabel { get; private set; }
    private SceneObject? _selectedFilter;
    private SceneObject? _notSelectable;

    public ISelectableCardUIModel? Model { get; private set; }

    /// <summary>
    /// Read straight from the frame's active flag; there is no separate selection field to keep in
    /// step.
    /// </summary>
    public bool IsSelected => _selectedFilter?.ActiveSelf ?? false;

    /// <summary>
    /// Gets the id of the tapped card; SelectCardPopup puts its SelectCard here. While it is null a
    /// tap does nothing.
    /// </summary>
    public Action<string>? Clicked { get; set; }

    public static SelectableCardWidget Build(SceneObject parent, ISelectableCardUIModel model, Vector2 position)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, NamePrefix + model.Id, position, Size, out var content);
        var widget = button.SceneObject.AddComponent<SelectableCardWidget>();
        widget._selectButton = button;
        // The gold fill is created before the face and reaches 10 units past the tile on each
        // side, so the face covers its middle and only a rim shows.
        widget._selectedFilter = UiKit.Stretch(UiKit.Child(content, "Selected"));
        UiKit.Inset(widget._selectedFilter, -10f, -10f, -10f, -10f);
        UiKit.Backdrop(widget._selectedFilter, "Glow", UiSprites.Inset, UiPalette.KingdomGold);
        UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        widget.Icon = UiKit.Icon(content, "Icon", "no_card", new Vector2(0f, 50f), 190f);
        widget._ribbonIcon = UiKit.Icon(content, "Ribbon", "tab_collections_title_ribbon_common", new Vector2(0f, -70f), 200f);
        widget._ribbonIcon.SceneObject.RectTransform.SizeDelta = new Vector2(250f, 40f);
        widget.NameLabel = PanelKit.Text(content, "Name", "", new Vector2(0f, -125f), new Vector2(250f, 50f), UiKit.SmallSize);
        widget.NameLabel.AutoSize = true;
        widget.NameLabel.FontSizeMin = 24f;
        widget.NameLabel.FontSizeMax = UiKit.SmallSize;
        var badge = UiKit.Placed(content, "AmountBadge", new Vector2(95f, 135f), new Vector2(80f, 56f));
        UiKit.Backdrop(badge, "Pill", UiSprites.Pill, UiPalette.KingdomBlue);
        widget.AmountLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(badge, "Amount")), "", UiKit.SmallSize, Color.White);
        // Keeps the count from catching the pointer, so a tap on it still reaches the tile's
        // button.
        widget.AmountLabel.RaycastTarget = false;
        // Created last so that the veil lies over the picture, the texts and the badge.
        widget._notSelectable = UiKit.Stretch(UiKit.Child(content, "NotSelectable"));
        UiKit.Backdrop(widget._notSelectable, "Veil", UiSprites.Inset, UiPalette.Disabled.WithAlpha(0.65f));
        // The model must be in place first, since Refresh returns at once without one.
        widget.Model = model;
        widget.Refresh();
        return widget;
    }

    /// <summary>
    /// A card in another state than SELECTABLE never gets the frame, even when the caller asks for
    /// it.
    /// </summary>
    public void SetSelected(bool selected) => _selectedFilter?.SetActive(selected && Model?.State == eSelectableCardState.SELECTABLE);

    public void Refresh()
    {
        if (Model is not { } model)
            return;
        if (Icon != null)
            PanelKit.SetIcon(Icon, model.Icon);
        if (_ribbonIcon != null)
            PanelKit.SetIcon(_ribbonIcon, model.RibbonIcon);
        PanelKit.Set(NameLabel, model.Name);
        var selectable = model.State == eSelectableCardState.SELECTABLE;
        PanelKit.Set(AmountLabel, model.AmountFormatted);
        // Switches the label's parent object rather than the text alone, so a card that cannot be
        // picked shows no count.
        AmountLabel?.SceneObject.Parent?.SetActive(selectable);
        _notSelectable?.SetActive(!selectable);
        if (_selectButton != null)
            _selectButton.Interactable = selectable;
    }

    protected override void InitializeInternal()
    {
        // Starts without a frame whatever was shown before; a caller restoring a choice has to
        // call SetSelected afterwards.
        _selectButton?.Initialize();
        _selectedFilter?.SetActive(false);
    }

    protected override void DisposeInternal()
    {
        _selectedFilter?.SetActive(false);
        _selectButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_selectButton?.onClick, OnSelectClicked);

    /// <summary>
    /// Leaves the frame alone; it moves when the receiver of Clicked calls SetSelected.
    /// </summary>
    private void OnSelectClicked()
    {
        if (Model is { } model)
            Clicked?.Invoke(model.Id);
    }
}
