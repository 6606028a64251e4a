using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// "WITCH_DECK": the witch's minor cards, one stack per kind the player holds, by multiplier, the fusion above them.
/// A card dragged onto a slot puts its kind into the fusion; the merge pays astral essence and the deck is read
/// again, so an emptied kind loses its stack and a new kind gets one. Closing it empties the slots.
/// </summary>
public sealed class WitchDeckMenu : DuskwoldMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "WITCH_DECK";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WitchDeckMenu);
    public const string CloseButtonName = "WitchDeckCloseButton";
    public const string DescriptionName = "WitchDeckDescription";
    public const float StackSpacing = 176f;

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private Texts? _texts = null;

    private WitchFusionWidget? _fusionWidget;
    private SceneObject? _stacksContainer;
    private SceneObject? _cardsContent;
    public Text? DescriptionLabel { get; private set; }

    private readonly List<WitchCardStackWidget> _stacks = [];
    private IReadOnlyList<IWitchCardUIModel> _models = [];
    private IWitchCardWidgetMergeListener? _listener;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData(WitchCurrencyService.ASTRAL_ESSENCE)];

    public WitchFusionWidget? FusionWidget => _fusionWidget;

    /// <summary>The stacks shown, left to right.</summary>
    public IReadOnlyList<WitchCardStackWidget> Stacks => _stacks;

    public static SceneObject Build(Texts? texts)
    {
        string Text(string key) => texts?.Get(key, WitchScreens.Sheet) ?? key;
        // its close button is its one way out: no footer with a back button under it
        var (menu, frame) = FramedMenu.Build<WitchDeckMenu>(Text("UI_WITCH_DECK_TITLE"), new Vector2(980f, 1300f), new Vector2(0f, -20f), CloseButtonName);
        menu.FooterGroupSettings = FooterGroupSettings.Inventory;
        var content = frame.Content;
        menu._fusionWidget = WitchFusionWidget.Build(content, new Vector2(0f, 300f), Text("UI_WITCH_FUSE"));
        var description = UiKit.Placed(content, DescriptionName, new Vector2(0f, 20f), new Vector2(860f, 90f));
        menu.DescriptionLabel = UiKit.Label(description, "", UiKit.BodySize, UiPalette.WoodDark);
        menu.DescriptionLabel.RaycastTarget = false;
        menu._stacksContainer = UiKit.Placed(content, "Stacks", new Vector2(0f, -300f), new Vector2(900f, 360f));
        menu._cardsContent = UiKit.Stretch(UiKit.Child(content, "DraggedCards"));
        var flights = UiKit.Stretch(UiKit.Child(content, "FlyingCards"));
        menu._fusionWidget.BuildFlights(flights, content.AddComponent<CanvasGroup>());
        return menu.SceneObject;
    }

    public void SetListeners(IWitchCardWidgetMergeListener listener)
    {
        _listener = listener;
        _fusionWidget?.SetListeners(listener);
        foreach (var stack in _stacks)
        {
            stack.SetListeners(listener);
        }
    }

    /// <summary>Stacks for the kinds held: emptied kinds lose theirs, new kinds get one, all ordered by multiplier.</summary>
    public void SetData(IReadOnlyList<IWitchCardUIModel> models)
    {
        _models = models;
        foreach (var empty in _stacks.Where(stack => stack.Model is not { Amount: >= 1 }).ToList())
        {
            empty.Dispose();
            empty.SceneObject.Destroy();
            _stacks.Remove(empty);
        }

        foreach (var model in models.Where(model => model.Amount >= 1 && _stacks.All(stack => stack.Model?.CardID != model.CardID)))
        {
            var stack = WitchCardStackWidget.Build(_stacksContainer!);
            stack.Initialize();
            if (_listener != null)
            {
                stack.SetListeners(_listener);
            }

            stack.SetData(model, model.CardID == _fusionWidget?.SelectedCardId, _cardsContent!);
            _stacks.Add(stack);
        }

        var ordered = _stacks.OrderBy(stack => stack.Model!.MultiplierValue).ToList();
        _stacks.Clear();
        _stacks.AddRange(ordered);
        for (var i = 0; i < _stacks.Count; i++)
        {
            _stacks[i].SceneObject.RectTransform.AnchoredPosition = new Vector2((i - (_stacks.Count - 1) / 2f) * StackSpacing, 0f);
        }
    }

    public void Refresh()
    {
        foreach (var stack in _stacks)
        {
            stack.Refresh();
        }

        _fusionWidget?.Refresh();
    }

    /// <summary>
    /// A kind into the slots, its cards flying there from <paramref name="cardInitialPosition"/> (the kind there
    /// before flies back to its stack meanwhile), then <paramref name="onCardsInSlots"/>; or, with none, the cards in
    /// the slots flying back to their stack, which shows them again once they have arrived.
    /// </summary>
    public void OnCardSelected(string? cardId, Vector3 cardInitialPosition, int slotOrder, Action? onCardsInSlots)
    {
        var fusion = _fusionWidget!;
        var wasEmpty = fusion.SelectedCardId == null;
        var back = GetToPositionInDeck(fusion.SelectedCardId, "");
        var model = cardId == null ? null : _models.FirstOrDefault(m => m.CardID == cardId);
        fusion.SetModel(model);
        if (model == null)
        {
            fusion.AnimateCardsBackToDeck(back, () => SelectStacks(null), useExtraFlyingCards: false);
            return;
        }

        SelectStacks(model.CardID);
        if (wasEmpty)
        {
            fusion.AnimateCardsToFusion(cardInitialPosition, slotOrder, onCardsInSlots);
        }
        else
        {
            fusion.AnimateReplaceCardsFromDeck(back, cardInitialPosition, slotOrder, onCardsInSlots);
        }
    }

    /// <summary>The fusion's flight into the result card and on to the result's stack (the fused kind's while the result has none yet), then <paramref name="onAnimationFinished"/>.</summary>
    public void OnCardsMerged(string cardId, Action onAnimationFinished)
    {
        if (_models.FirstOrDefault(m => m.CardID == cardId) is not { } model)
        {
            return;
        }

        _fusionWidget!.DoFusionAnimation(GetToPositionInDeck(model.ResultCardID, model.CardID), () =>
        {
            SelectStacks(null);
            onAnimationFinished();
        });
    }

    /// <summary>Where a kind's cards fly to: its stack, else the stack of <paramref name="backupCardId"/>, else the centre.</summary>
    public Vector3 GetToPositionInDeck(string? cardId, string backupCardId) =>
        (_stacks.FirstOrDefault(stack => stack.Model?.CardID == cardId) ?? _stacks.FirstOrDefault(stack => stack.Model?.CardID == backupCardId))?.FlyToPosition
        ?? Vector3.Zero;

    /// <summary>The stacks show the kind in the slots as taken; none shows them all whole.</summary>
    public void SelectStacks(string? cardId)
    {
        foreach (var stack in _stacks)
        {
            stack.OnCardSelected(cardId);
            stack.Refresh();
        }
    }

    public void OnCurrencyUpdated(string currencyType, double delta, double total)
    {
        if (currencyType == WitchCurrencyService.ASTRAL_ESSENCE)
        {
            _fusionWidget?.Refresh();
        }
    }

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total)
    {
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _fusionWidget?.Initialize();
        _fusionWidget?.SubscribeToEvents();
        if (DescriptionLabel != null)
        {
            var size = _globals.GetInt("WITCH_MINOR_ARCANA_DECK_SIZE", 5);
            var format = _texts?.Get("UI_WITCH_DECK_COMPOSITION_DESCRIPTION", "UI") ?? "UI_WITCH_DECK_COMPOSITION_DESCRIPTION";
            DescriptionLabel.Value = string.Format(CultureInfo.CurrentCulture, format, size);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var stack in _stacks)
        {
            stack.Dispose();
        }

        _fusionWidget?.UnSubscribeToEvents();
        _fusionWidget?.Dispose();
        base.DisposeInternal();
    }

    /// <summary>Closing empties the slots at once: cards still flying vanish.</summary>
    protected override void PreHide()
    {
        _fusionWidget?.StopAnimations();
        _fusionWidget?.SetModel(null);
        _fusionWidget?.Refresh();
        SelectStacks(null);
        base.PreHide();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        Refresh();
    }
}
