using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>One side of the TRADE screen: its three offers in a row, at most one of them selected.</summary>
public sealed class ExchangeResourceListWidget : BaseWidget
{
    public const float Spacing = 300f;
    public static readonly string[] SlotNames = ["Scales", "Jewel", "Card"];

    public List<SelectableExchangeResourceWidget> Widgets { get; } = [];

    private SelectableExchangeResourceWidget? _selectedWidget;
    private ISelectableExchangeResourceWidgetListener? _listener;
    private string _friendId = "";
    private int _shown;

    public bool IsOwner { get; private set; }

    public bool HasSelectedResource => _selectedWidget != null;

    public bool IsCardSelected => _selectedWidget?.IsCard ?? false;

    public string SelectedResourceId => _selectedWidget?.ResourceId ?? "";

    /// <summary>A row of three offers; each is named the prefix followed by its slot ("TradeOwnScales").</summary>
    public static ExchangeResourceListWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(Spacing * 3f, OfferFace.Size.Y));
        var list = root.AddComponent<ExchangeResourceListWidget>();
        for (var i = 0; i < SlotNames.Length; i++)
            list.Widgets.Add(SelectableExchangeResourceWidget.Build(root, name + SlotNames[i], new Vector2((i - 1) * Spacing, 0f)));
        return list;
    }

    public void SetServices(IExchangeUIModelsService models, Texts? texts)
    {
        foreach (var widget in Widgets)
            widget.SetServices(models, texts);
    }

    public void SetListener(ISelectableExchangeResourceWidgetListener listener)
    {
        _listener = listener;
        foreach (var widget in Widgets)
            widget.SetListener(listener);
    }

    /// <summary>New offers with nothing selected.</summary>
    public void SetData(bool isOwner, IExchangeResourceListUIModel uiModel, string friendId)
    {
        (IsOwner, _friendId, _selectedWidget, _shown) = (isOwner, friendId, null, Math.Min(uiModel.ResourceList.Count, Widgets.Count));
        for (var i = 0; i < Widgets.Count; i++)
        {
            var widget = Widgets[i];
            widget.SceneObject.SetActive(i < uiModel.ResourceList.Count);
            if (i >= uiModel.ResourceList.Count)
                continue;
            widget.SetSelected(false);
            widget.SetData(isOwner, uiModel.ResourceList[i], friendId);
            widget.SetListener(_listener);
        }
    }

    /// <summary>Selects the widget when it is this side's and not selected yet; the previous selection lets go.</summary>
    public void TrySelectWidget(SelectableExchangeResourceWidget widget)
    {
        if (!Shown.Contains(widget) || widget == _selectedWidget)
            return;
        _selectedWidget?.SetSelected(false);
        _selectedWidget = widget;
        widget.SetSelected(true);
    }

    /// <summary>Puts the chosen card into this side's card slot and selects it.</summary>
    public void SelectCard(string cardId, IExchangeResourceUIModel card)
    {
        if (Shown.FirstOrDefault(w => w.IsCard) is not { } slot)
        {
            FrameworkLog.Error("#TRADE RESOURCE LIST WIDGET# No card widget available");
            return;
        }
        if (slot == _selectedWidget)
            _selectedWidget = null;
        slot.SetData(IsOwner, card, _friendId);
        TrySelectWidget(slot);
    }

    /// <summary>The items this side's offers fill; the others are hidden and keep whatever they showed last.</summary>
    private IEnumerable<SelectableExchangeResourceWidget> Shown => Widgets.Take(_shown);

    protected override void InitializeInternal()
    {
        foreach (var widget in Widgets)
            widget.Initialize();
    }

    protected override void DisposeInternal()
    {
        foreach (var widget in Widgets)
            widget.Dispose();
    }
}
