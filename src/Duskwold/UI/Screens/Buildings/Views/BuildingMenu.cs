using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Camera;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The menu a tapped building opens ("BUILDING"): the building's header, its level-up panel and the body panel of
/// its type (producer, converter, wonder; house, recruitment, workshop and improvements through
/// <see cref="IBuildingMenuPanel"/>s placed under the body). The camera centres the building in the part of the
/// screen the menu leaves free. Everything is read through the building UI models, so a refresh is a re-read: the
/// buildings' events tell it of levels, build jobs, a wonder's store, a converter's work and a crew, the currency
/// events of the amounts on its bar, and the improvements' events of a level bought.
/// </summary>
public sealed class BuildingMenu : CameraFocusMenu, IBuildingRefreshMenu, IWonderRefreshMenu, IConverterRefreshMenu, IWorkersRefreshMenu,
    IWorkshopRefreshMenu, IRecruitmentRefreshMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu, IImprovementRefreshMenu
{
    public const string Id = "BUILDING";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BuildingMenu);

    /// <summary>Where the panel's lower edge sits (a share of the screen's height) with a body panel, and without one.</summary>
    public const float PanelBottomWithBody = 0.1f;

    /// <summary>How high up the screen (a share of its height from the bottom) the camera puts the building: just above
    /// the panel's top (0.56), well under the header's bottom (about 0.83).</summary>
    public const float FocusHeight = 0.6f;
    public const float PanelBottomWithoutBody = 0.315f;
    public const float PanelBottomWithBonusOnly = 0.26f;

    /// <summary>Where the sections sit in the menu's column without the improvements strip, which pushes them down by its own height.</summary>
    public const float LevelUpY = 100f;
    public const float BodyY = -222f;
    public const float BodyHeight = 384f;
    public const float BonusHeight = 88f;
    public const float BonusYWithoutBody = -60f;
    public const float PoolY = 165f;
    public const float PoolShift = 124f;

    /// <summary>The bonus line hangs under the body panel, never over it (its labels would take the body's taps).</summary>
    public const float BonusYUnderBody = BodyY - BodyHeight / 2f - 6f - BonusHeight / 2f;

    public SceneObject? Panel { get; set; }
    public SceneObject? ContentRoot { get; set; }
    public SceneObject? VisibleAreaCenter { get; set; }
    public SceneObject? Body { get; set; }
    public BuildingHeaderWidget? HeaderWidget { get; set; }
    public BuildingLevelUpWidget? LevelUpWidget { get; set; }
    public ProducerWidget? ProducerWidget { get; set; }
    public ConverterWidget? ConverterWidget { get; set; }
    public WonderWidget? WonderWidget { get; set; }
    public BuildingBonusWidget? BonusWidget { get; set; }
    public ImprovementsPoolWidget? ImprovementsPool { get; set; }
    public ImprovementWidget? ImprovementWidget { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private ITierUpUIModelsService _tierUpModels = null!;
    [Inject(Optional = true)] private IImprovementsUIModelsService? _improvements = null;

    private readonly List<IBuildingMenuPanel> _panels = new();
    private IBuildingMenuEventsListener? _listener;
    private HashSet<string> _watchedCurrencies = new();
    // what the strip's improvements cost next: their upgrade marks follow these amounts though the bar may not show them
    private HashSet<string> _stripCurrencies = new();

    public override string MenuId => Id;

    public IBuildingUIModel? Model { get; private set; }

    /// <summary>The shown building's id; null before the first binding.</summary>
    public string? BuildingId => Model?.BuildingId;

    /// <summary>
    /// The cell chosen last, whose costs the currency bar shows: an improvement or a unit of the strip, a recipe or a
    /// unit of the body panel; null with the rank cell (the building's own next level).
    /// </summary>
    public (string Id, eSelectBuildingImprovementType Type)? Selection { get; private set; }

    public IReadOnlyList<IBuildingMenuPanel> Panels => _panels;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => GetRelevantCurrenciesTypes();

    public void SetListener(IBuildingMenuEventsListener listener) => _listener = listener;

    public void SetData(IBuildingUIModel model)
    {
        Model = model;
        var id = model.BuildingId;
        HeaderWidget?.SetData(id);
        SetBonusData(id);
        SetImprovementsData(id);
        switch (model.BuildingType)
        {
            case eBuildingType.Basic or eBuildingType.House or eBuildingType.Recruitment or eBuildingType.Workshop:
                ShowBody(model.BuildingType);
                break;
            case eBuildingType.Producer:
                ShowBody(model.BuildingType);
                ProducerWidget?.SetData(model);
                ProducerWidget?.SetBonusVisuals(eBonusType.NONE);
                break;
            case eBuildingType.Converter:
                ShowBody(model.BuildingType);
                if (_models.GetConverterWidgetUIModel(id) is { } converter)
                    ConverterWidget?.SetData(converter);
                ConverterWidget?.SetBonusVisuals(eBonusType.NONE);
                break;
            case eBuildingType.Wonder:
                ShowBody(model.BuildingType);
                if (_models.GetWonderWidgetUIModel(id) is { } wonder)
                    WonderWidget?.SetData(wonder);
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled building type = {0}", model.BuildingType));
                break;
        }

        OnImprovementSelected(null);
        Refresh();
    }

    /// <summary>
    /// A cell of the improvements strip was tapped: the improvement's detail takes the level-up panel's place; the
    /// rank cell (null) brings the level-up panel back.
    /// </summary>
    public void OnImprovementSelected(IImprovementUIModel? model)
    {
        LevelUpWidget?.SceneObject.SetActive(false);
        ImprovementWidget?.SceneObject.SetActive(false);
        ImprovementsPool?.OnImprovementSelected(model);
        Selection = model == null ? null : (model.ImprovementId, model.ImprovementType);
        SetBonusVisuals(model?.BonusType ?? eBonusType.NONE);
        if (model == null)
        {
            ShowLevelUp();
            return;
        }

        ImprovementWidget?.SceneObject.SetActive(true);
        ImprovementWidget?.SetData(model);
        if (model.ImprovementType != eSelectBuildingImprovementType.IMPROVEMENT)
        {
            // a unit's or an item's card leads to its making in the barracks' or the workshop's panel below
            foreach (var panel in _panels.OfType<QueueBuildingPanelWidget>().Where(p => p.ProductType == model.ImprovementType))
                panel.ShowProductInfo(model.ImprovementId);
        }
        PublishRelevantCurrencies();
    }

    /// <summary>A recipe or unit was tapped in the body panel: the bar shows what it costs.</summary>
    private void OnProductSelected(string itemId, eSelectBuildingImprovementType type)
    {
        Selection = (itemId, type);
        PublishRelevantCurrencies();
    }

    /// <summary>Arrows mark the figures the chosen improvement raises; nothing chosen, no arrow.</summary>
    private void SetBonusVisuals(eBonusType type)
    {
        switch (Model?.BuildingType)
        {
            case eBuildingType.Producer:
                ProducerWidget?.SetBonusVisuals(type);
                break;
            case eBuildingType.Converter:
                ConverterWidget?.SetBonusVisuals(type);
                break;
            case eBuildingType.Workshop:
                foreach (var panel in _panels.OfType<BuildingWorkshopWidget>())
                    panel.SetBonusVisuals(type);
                break;
        }
    }

    /// <summary>Every panel reads its model again.</summary>
    public void Refresh()
    {
        if (Model is not { } model)
            return;
        var id = model.BuildingId;
        LevelUpWidget?.RefreshData();
        HeaderWidget?.Refresh();
        if (BonusWidget is { SceneObject.ActiveSelf: true })
            BonusWidget.RefreshData();
        if (ImprovementsPool is { SceneObject.ActiveSelf: true })
            ImprovementsPool.Refresh();
        if (ImprovementWidget is { SceneObject.ActiveSelf: true })
            ImprovementWidget.Refresh();
        switch (model.BuildingType)
        {
            case eBuildingType.Basic:
                break;
            case eBuildingType.House or eBuildingType.Recruitment or eBuildingType.Workshop:
                foreach (var panel in _panels.Where(p => p.Serves(model.BuildingType)))
                    panel.Refresh();
                break;
            case eBuildingType.Producer:
                ProducerWidget?.Refresh();
                break;
            case eBuildingType.Converter:
                ConverterWidget?.RefreshData();
                break;
            case eBuildingType.Wonder:
                // a complete wonder has nothing left to gather
                var maxed = _models.IsMaxed(id);
                WonderWidget?.SceneObject.SetActive(!maxed);
                if (!maxed)
                    WonderWidget?.RefreshData();
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled buildingUIType = {0}", model.BuildingType));
                break;
        }
    }

    // ---- the buildings' events ---------------------------------------------------------------------------------

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
        if (buildingId == BuildingId)
            Refresh();
    }

    /// <summary>A finished build job anywhere can change what this building needs (requirements, bonuses); an instant level only here.</summary>
    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (!isTimedLevelUp && buildingId != BuildingId)
            return;
        if (isTimedLevelUp && Model is { } model)
        {
            SetImprovementsData(model.BuildingId);
            SetBonusData(model.BuildingId);
            LayOut(model.BuildingType);
        }

        Refresh();
        FocusCameraOnZone();
        PublishRelevantCurrencies();
    }

    public void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount)
    {
        if (wonderId != BuildingId)
            return;
        WonderWidget?.RefreshData();
        LevelUpWidget?.RefreshData();
        HeaderWidget?.Refresh();
        PublishRelevantCurrencies();
    }

    public void OnWonderStorageCleared(string wonderId)
    {
        if (wonderId == BuildingId)
            WonderWidget?.RefreshData();
    }

    /// <summary>Costs turn red or white and a converter's inputs run short as the amounts on the bar change.</summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total) => RefreshIfShown(currencyType);

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total) => RefreshIfShown(currencyType);

    /// <summary>
    /// The improvement's payment told the menu of the spend before the level rose, so the strip and the detail read
    /// their levels again now, and the bar shows the next level's costs (none once the last is bought). A permanent
    /// improvement belongs to no one building and may lower this one's costs.
    /// </summary>
    public void OnImprovementLeveledUp(string improvementId, bool isPermanent, string buildingId, eBonusType bonusType)
    {
        if (bonusType == eBonusType.UNIT_UNLOCK_TIER && buildingId == BuildingId)
            SetImprovementsData(buildingId); // the barracks' strip may show a unit of a higher rank now
        if (!isPermanent && buildingId != BuildingId)
            return;
        Refresh();
        PublishRelevantCurrencies();
    }

    public void OnConverterStartedWorking(string buildingId) => RefreshConverter(buildingId);

    public void OnConverterStoppedWorking(string buildingId) => RefreshConverter(buildingId);

    public void OnWorkerAssigned(string buildingId) => RefreshCrew(buildingId);

    public void OnWorkerFreed(string buildingId) => RefreshCrew(buildingId);

    // The workshop's and barracks' queues belong to their panels, which hear them through the menu.

    public void OnWorkshopQueueMultipleItemsUpdated(string workshopId) => TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopQueueMultipleItemsUpdated(workshopId));

    public void OnWorkshopQueueItemCompleted(string workshopId, string queueItemId, string itemId) =>
        TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopQueueItemCompleted(workshopId, queueItemId, itemId));

    public void OnWorkshopQueueItemUpdated(string workshopId, string queueItemId, string itemId) =>
        TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopQueueItemUpdated(workshopId, queueItemId, itemId));

    public void OnWorkshopQueueItemCanceled(string workshopId, string queueItemId, string itemId) =>
        TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopQueueItemCanceled(workshopId, queueItemId, itemId));

    public void OnWorkshopQueueAccelerated(string workshopId) => TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopQueueAccelerated(workshopId));

    public void OnWorkshopItemProducedInstantly(string workshopId, string itemId) =>
        TellPanels<IWorkshopRefreshMenu>(workshopId, p => p.OnWorkshopItemProducedInstantly(workshopId, itemId));

    public void OnRecruitmentQueueItemUpdated(string buildingId, string queueItemId, string unitId) =>
        TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnRecruitmentQueueItemUpdated(buildingId, queueItemId, unitId));

    public void OnRecruitmentItemRemovedFromQueue(string buildingId, string queueItemId, string unitId) =>
        TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnRecruitmentItemRemovedFromQueue(buildingId, queueItemId, unitId));

    public void OnRecruitmentQueueItemCanceled(string buildingId, string queueItemId, string unitId) =>
        TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnRecruitmentQueueItemCanceled(buildingId, queueItemId, unitId));

    public void OnRecruitmentQueueAccelerated(string buildingId) => TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnRecruitmentQueueAccelerated(buildingId));

    public void OnInstantRecruitment(string buildingId, string unitId) => TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnInstantRecruitment(buildingId, unitId));

    public void OnRecruitmentQueueMultipleItemsUpdated(string buildingId) =>
        TellPanels<IRecruitmentRefreshMenu>(buildingId, p => p.OnRecruitmentQueueMultipleItemsUpdated(buildingId));

    /// <summary>Centres the camera on the shown building one frame after the menu is in view (at once pending while hidden).</summary>
    protected override void CentreCamera(IUICameraService camera)
    {
        if (BuildingId is { } id)
            camera.CenterOnBuilding(id, CameraOffset());
    }

    public void PublishRelevantCurrencies()
    {
        var shown = GetRelevantCurrenciesTypes();
        // the level-up panel stays in view beside a chosen recipe or unit: its costs still turn red or white
        _watchedCurrencies = [.. shown.Select(c => c.CurrencyType)];
        if (Selection != null && BuildingId is { } id)
            _watchedCurrencies.UnionWith(_models.GetRelevantCurrenciesForBuilding(id).Select(c => c.CurrencyType));
        WatchStripCurrencies();
        _listener?.OnRelevantCurrenciesChanged(shown);
    }

    private void WatchStripCurrencies() =>
        _stripCurrencies = ImprovementsPool is { SceneObject.ActiveSelf: true } pool
            ? [.. pool.Models.SelectMany(m => m.NextLevelCosts).Select(c => c.CurrencyType)]
            : [];

    public List<RelevantCurrencyData> GetRelevantCurrenciesTypes() =>
        BuildingId is not { } id ? []
        : Selection is { } selection ? _models.GetRelevantCurrenciesForBuilding(id, selection.Id, selection.Type)
        : _models.GetRelevantCurrenciesForBuilding(id);

    /// <summary>
    /// The camera offset that puts the building in the middle of the free part of the screen: how far above the
    /// content's centre the free part's centre is, in screen pixels.
    /// </summary>
    public float CameraOffset() => FramedMenu.VisibleAreaOffset(ContentRoot, VisibleAreaCenter);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        LevelUpWidget?.Initialize();
        ProducerWidget?.Initialize();
        ConverterWidget?.Initialize();
        WonderWidget?.Initialize();
        BonusWidget?.Initialize();
        ImprovementsPool?.Initialize();
        ImprovementWidget?.Initialize();
        if (ImprovementsPool != null)
            ImprovementsPool.Selected = OnImprovementSelected;
        _panels.Clear();
        if (Body != null)
            _panels.AddRange(Body.GetComponentsInChildren<SceneComponent>(includeInactive: true).OfType<IBuildingMenuPanel>());
        foreach (var panel in _panels)
            panel.Initialize();
        foreach (var panel in _panels.OfType<QueueBuildingPanelWidget>())
            panel.ProductSelected = OnProductSelected;
        HeaderWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        Model = null;
        HeaderWidget?.Dispose();
        LevelUpWidget?.Dispose();
        ProducerWidget?.Dispose();
        ConverterWidget?.Dispose();
        WonderWidget?.Dispose();
        BonusWidget?.Dispose();
        ImprovementsPool?.Dispose();
        ImprovementWidget?.Dispose();
        foreach (var panel in _panels)
            panel.Dispose();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);

        if (Model is not { } model)
            return;
        if (!_models.Exists(model.BuildingId))
        {
            _listener?.OnShownBuildingGone();
            return;
        }

        if (LevelUpWidget is { SceneObject.ActiveSelf: true })
            LevelUpWidget.Tick(deltaTime);
        if (ImprovementWidget is { SceneObject.ActiveSelf: true })
            ImprovementWidget.Tick(deltaTime);
        switch (model.BuildingType)
        {
            case eBuildingType.Producer:
                ProducerWidget?.Tick(deltaTime);
                break;
            case eBuildingType.Converter:
                ConverterWidget?.Tick(deltaTime);
                break;
            case eBuildingType.Recruitment or eBuildingType.Workshop or eBuildingType.House:
                // by index, without a filter: a lambda over the model made its closure every frame the menu was open
                for (var i = 0; i < _panels.Count; i++)
                {
                    if (_panels[i].Serves(model.BuildingType))
                        _panels[i].Tick(deltaTime);
                }
                break;
        }
    }


    /// <summary>
    /// Stacks the sections under the header: the strip, the level-up or detail, the body, the bonus line. A body panel
    /// taller than the usual body (the workshop's, with its figures on top) grows the body and the menu upwards.
    /// </summary>
    private void LayOut(eBuildingType type)
    {
        var hasBody = type is eBuildingType.Producer or eBuildingType.Converter or eBuildingType.Wonder || _panels.Any(p => p.Serves(type));
        var hasBonus = BonusWidget is { SceneObject.ActiveSelf: true };
        var shift = ImprovementsPool is { SceneObject.ActiveSelf: true } ? PoolShift : 0f;
        var extra = Math.Max(0f, _panels.Where(p => p.Serves(type)).Select(p => p.Height).DefaultIfEmpty(BodyHeight).Max() - BodyHeight);
        if (Panel != null)
        {
            // the panel keeps its lower edge and grows upwards by what the strip, a taller body and a bonus under a body add
            var bottom = hasBody ? PanelBottomWithBody : hasBonus ? PanelBottomWithBonusOnly : PanelBottomWithoutBody;
            var grow = shift + extra + (hasBody && hasBonus ? BonusHeight + 8f : 0f);
            Panel.RectTransform.AnchorMin = new Vector2(Panel.RectTransform.AnchorMin.X, bottom);
            Panel.RectTransform.SizeDelta = new Vector2(Panel.RectTransform.SizeDelta.X, grow);
            Panel.RectTransform.AnchoredPosition = new Vector2(Panel.RectTransform.AnchoredPosition.X, grow / 2f);
        }

        Place(LevelUpWidget?.SceneObject, LevelUpY - shift);
        Place(ImprovementWidget?.SceneObject, LevelUpY - shift);
        Place(Body, BodyY - shift - extra / 2f);
        if (Body != null)
            Body.RectTransform.SizeDelta = new Vector2(Body.RectTransform.SizeDelta.X, BodyHeight + extra);
        Place(BonusWidget?.SceneObject, (hasBody ? BonusYUnderBody - extra : BonusYWithoutBody) - shift);
    }

    private void ShowBody(eBuildingType type)
    {
        LayOut(type);
        ProducerWidget?.SceneObject.SetActive(type == eBuildingType.Producer);
        ConverterWidget?.SceneObject.SetActive(type == eBuildingType.Converter);
        WonderWidget?.SceneObject.SetActive(type == eBuildingType.Wonder);
        foreach (var panel in _panels)
        {
            if (panel.Serves(type) && BuildingId is { } id)
                panel.Show(id);
            else
                panel.Hide();
        }
    }

    private static void Place(SceneObject? section, float y)
    {
        if (section != null)
            section.RectTransform.AnchoredPosition = new Vector2(section.RectTransform.AnchoredPosition.X, y);
    }

    /// <summary>The improvements strip shows for a built building that has improvements.</summary>
    private void SetImprovementsData(string buildingId)
    {
        if (ImprovementsPool == null)
            return;
        var improvements = _improvements != null && _models.IsBuilt(buildingId) ? _improvements.GetImprovementsForBuilding(buildingId) : [];
        ImprovementsPool.SceneObject.SetActive(improvements.Count > 0);
        if (improvements.Count > 0)
            ImprovementsPool.SetData(improvements, _tierUpModels.GetRankSelectUIModel(buildingId, eTierUpContext.Building));
        WatchStripCurrencies();
    }

    /// <summary>The bonus line shows only for a building whose next level gives a bonus.</summary>
    private void SetBonusData(string buildingId)
    {
        if (BonusWidget == null)
            return;
        var shown = _models.TryGetBonusProvidedBy(buildingId, out var bonus) && bonus!.NextLevelBonus > 0f;
        BonusWidget.SceneObject.SetActive(shown);
        if (shown)
            BonusWidget.SetData(bonus!);
    }

    private void ShowLevelUp()
    {
        if (BuildingId is not { } id || _models.GetLevelModel(id) is not { } levelModel)
            return;
        LevelUpWidget?.SceneObject.SetActive(true);
        LevelUpWidget?.SetData(levelModel);
        PublishRelevantCurrencies();
    }

    private void RefreshIfShown(string currencyType)
    {
        if (_watchedCurrencies.Contains(currencyType))
            Refresh();
        else if (_stripCurrencies.Contains(currencyType) && ImprovementsPool is { SceneObject.ActiveSelf: true } pool)
            pool.Refresh();
    }

    private void RefreshConverter(string buildingId)
    {
        if (buildingId == BuildingId && Model?.BuildingType == eBuildingType.Converter)
            ConverterWidget?.RefreshData();
    }

    private void RefreshCrew(string buildingId)
    {
        if (buildingId != BuildingId)
            return;
        if (Model?.BuildingType == eBuildingType.Converter)
            ConverterWidget?.RefreshData();
        else if (Model?.BuildingType == eBuildingType.Producer)
            ProducerWidget?.Refresh();
    }

    /// <summary>
    /// A queue's change goes to the panel that follows it, and the strip reads its cards again: a unit's card counts
    /// the army, an item's the amount held, and both change as the queue delivers.
    /// </summary>
    private void TellPanels<T>(string buildingId, Action<T> tell) where T : class
    {
        if (buildingId != BuildingId)
            return;
        foreach (var panel in _panels.OfType<T>())
            tell(panel);
        if (ImprovementsPool is { SceneObject.ActiveSelf: true })
            ImprovementsPool.Refresh();
    }
}
