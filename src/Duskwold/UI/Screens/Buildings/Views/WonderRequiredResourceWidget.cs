using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// One resource a wonder gathers: its icon, stored against required, a bar in the resource's look and the add button (held, it repeats)
/// that pays one tap's share, flashing the bar at each tap. The rows are locked while anything but the missing resources stops the wonder (a
/// build job, requirements, population); a filled resource shows its full look and no button.
/// </summary>
public sealed class WonderRequiredResourceWidget : PooledWidget<IWonderRequiredResourceUIModel>
{
    public const float RowHeight = 100f;
    public const float BarSeconds = 0.2f;

    public SceneObject? LockedContent { get; set; }
    public SceneObject? UnlockedContent { get; set; }
    public SceneObject? AddableContent { get; set; }
    public SceneObject? MaxedContent { get; set; }
    public List<Image> CurrencyIcons { get; } = new();
    public List<Text> AmountsLabels { get; } = new();
    public BuildingResourceProgressBar? ProgressBar { get; set; }
    public CurrencyButton? CurrencyButton { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public bool IsUnlocked { get; private set; }

    /// <summary>Unlocked when nothing but the missing resources stops the wonder's next step.</summary>
    public static bool IsRowUnlocked(bool canLevelUp, eBuildingCantLevelUpReason reason) =>
        canLevelUp || reason == eBuildingCantLevelUpReason.WonderMissingResources;

    protected override void SetDataInternal()
    {
        if (Model == null)
            return;
        foreach (var icon in CurrencyIcons)
            UiKit.Named(icon, CurrencyValueWidget.IconPrefix + Model.ResourceType, slice: false);
        ProgressBar?.SetVisuals(Model.ResourceType);
    }

    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        IsUnlocked = IsRowUnlocked(_models.CanLevelUpNoCosts(model.WonderId, out var reason), reason);
        LockedContent?.SetActive(!IsUnlocked);
        UnlockedContent?.SetActive(IsUnlocked);
        if (IsUnlocked)
        {
            var full = model.PaymentProgress >= 1f;
            AddableContent?.SetActive(!full);
            MaxedContent?.SetActive(full);
            // set on a full resource too: the button, hidden then, reads its validator again and stops taking taps
            CurrencyButton?.SetCost(model.DeltaResourceCost);
            ProgressBar?.SetProgressManually(model.PaymentProgress, BarSeconds);
        }

        foreach (var label in AmountsLabels)
            label.Value = model.AmountsLocalized;
    }

    protected override void InitializeInternal()
    {
        ProgressBar?.Initialize();
        CurrencyButton?.Initialize();
        CurrencyButton?.SetExtraValidator(() => Model is { PaymentProgress: < 1f });
    }

    protected override void DisposeInternal()
    {
        ProgressBar?.Dispose();
        CurrencyButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(CurrencyButton?.onClick, OnAdd);

    private void OnAdd()
    {
        if (Model is not { } model)
            return;
        ProgressBar?.Flash();
        _uiSystem?.PropagateToListeners<IWonderWidgetEventsListener>(l => l.AddWonderResource(model.WonderId, model.ResourceType));
    }
}
