/*
 * Shows one offer as a pressable tile and keeps its selection and affordability state. SetServices
 * and SetListener supply what it needs, SetData gives it an offer, and both SetData and
 * SetSelected end in RefreshData, which redraws the face and lets SetState derive the state. A
 * press is only reported to the listener; ExchangeResourceListWidget does the selecting through
 * SetSelected and keeps one choice per side.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// One offer the player can choose on one side of the TRADE screen. A player's offer the player cannot afford is
/// DISABLED and cannot be pressed; the friend's side is never disabled. A card slot that loses the selection goes back
/// to the empty slot.
/// </summary>
public sealed class SelectableExchangeResourceWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; private set; }
    private SceneObject? _selectedFrame;
    private SceneObject? _disabledVeil;
    private OfferFace? _face;

    private IExchangeUIModelsService? _models;
    private Texts? _texts;
    private ISelectableExchangeResourceWidgetListener? _listener;
    private string _friendId = "";
    /// <summary>
    /// The wanted selection, kept apart from State because a disabled offer can still be the
    /// selected one.
    /// </summary>
    private bool _isSelected;

    public bool IsOwner { get; private set; }

    public IExchangeResourceUIModel? Model { get; private set; }

    public bool IsCard => Model?.IsCard ?? false;

    public string ResourceId => Model?.ResourceID ?? "";

    public eSelectableExchangeResourceWidgetState State { get; private set; } = eSelectableExchangeResourceWidgetState.NOT_SELECTED;

    public static SelectableExchangeResourceWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, OfferFace.Size, out var content);
        var widget = button.SceneObject.AddComponent<SelectableExchangeResourceWidget>();
        widget.Button = button;
        widget._selectedFrame = UiKit.Stretch(UiKit.Child(content, "Selected"));
        UiKit.Inset(widget._selectedFrame, -10f, -10f, -10f, -10f);
        UiKit.Backdrop(widget._selectedFrame, "Glow", UiSprites.Inset, UiPalette.KingdomGold);
        widget._face = OfferFace.Build(content);
        // Created after the face so that the veil covers it.
        widget._disabledVeil = UiKit.Stretch(UiKit.Child(content, "Disabled"));
        UiKit.Backdrop(widget._disabledVeil, "Veil", UiSprites.Inset, UiPalette.Disabled.WithAlpha(0.65f));
        return widget;
    }

    /// <summary>
    /// Belongs before SetData: without texts a card's name is drawn as its key, and without models
    /// a deselected card slot cannot be emptied.
    /// </summary>
    public void SetServices(IExchangeUIModelsService models, Texts? texts) => (_models, _texts) = (models, texts);

    public void SetListener(ISelectableExchangeResourceWidgetListener? listener) => _listener = listener;

    /// <summary>
    /// Keeps the current selection flag, so a card put into a selected slot stays selected; for
    /// fresh offers the list calls SetSelected(false) first.
    /// </summary>
    public void SetData(bool isOwner, IExchangeResourceUIModel uiModel, string friendId)
    {
        (IsOwner, Model, _friendId) = (isOwner, uiModel, friendId);
        RefreshData();
    }

    public void SetSelected(bool isSelected)
    {
        // Stored even without a model, so that the next SetData draws it.
        _isSelected = isSelected;
        if (Model == null)
            return;
        // Letting go of a card swaps the model for the empty slot, so a newly set card would be
        // lost if SetSelected(false) followed it. ExchangeResourceListWidget.SelectCard avoids
        // this by forgetting the slot as its selection before selecting it again.
        if (!isSelected && Model.IsCard && _models != null)
            Model = _models.GetCardResource(IExchangeResourceUIModel.NO_CARD_ID);
        RefreshData();
    }

    public void RefreshData()
    {
        if (Model is not { } model)
            return;
        // Affordability matters on the player's side only: an offer with IsAffordable false blocks
        // the button there and stays pressable on the friend's.
        if (Button != null)
            Button.Interactable = !IsOwner || model.IsAffordable;
        _face?.Show(model, _texts);
        SetState(_isSelected);
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);

    private void SetState(bool isSelected)
    {
        // DISABLED outranks SELECTED: a selected offer of the player's that is not affordable
        // becomes DISABLED, yet keeps its gold frame under the next condition and gets the veil as
        // well.
        State = IsOwner && Model is { IsAffordable: false }
            ? eSelectableExchangeResourceWidgetState.DISABLED
            : isSelected ? eSelectableExchangeResourceWidgetState.SELECTED : eSelectableExchangeResourceWidgetState.NOT_SELECTED;
        _selectedFrame?.SetActive(State == eSelectableExchangeResourceWidgetState.SELECTED || (isSelected && State == eSelectableExchangeResourceWidgetState.DISABLED));
        _disabledVeil?.SetActive(State == eSelectableExchangeResourceWidgetState.DISABLED);
        if (_face != null)
            _face.Face.Color = State == eSelectableExchangeResourceWidgetState.SELECTED ? UiPalette.ParchmentLight : Color.White;
    }

    /// <summary>
    /// Splits by the current model: a card slot asks for the picker and passes side and friend
    /// along, a currency reports itself. Neither changes the selection here.
    /// </summary>
    private void OnButtonPressed()
    {
        if (IsCard)
            _listener?.OnCardSelectWidgetClicked(IsOwner, _friendId, this);
        else
            _listener?.OnExchangeResourceSelected(this);
    }
}
