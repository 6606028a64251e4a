using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A producer's body in the building menu: unbuilt, what it will make; built and staffed, its working figures with
/// the running cycle; short of its crew, a warning and the button to the workers screen.
/// </summary>
public sealed class ProducerWidget : BaseWidget
{
    public const string WorkersMenuId = "BUILDING_WORKERS_GENERAL";

    public SceneObject? _builtContent;
    public SceneObject? _notBuiltContent;
    public SceneObject? _workingContent;
    public SceneObject? _noWorkersContent;
    public ProducerAttributesWidget? _attributesWidget;
    public NotBuiltProductWidget? _notBuiltProductWidget;
    public DuskwoldButtonBase? _noWorkersFixButton;

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public IBuildingUIModel? Model { get; private set; }

    public void SetData(IBuildingUIModel model)
    {
        Model = model;
        _attributesWidget?.SetData(model.BuildingId);
        _notBuiltProductWidget?.SetData([], _models.GetOutputResources(model.BuildingId, false).Select(o => o.CurrencyType).ToList());
    }

    public void Refresh()
    {
        if (Model == null)
            return;
        var staffed = Model.HasEnoughWorkers;
        _noWorkersContent?.SetActive(!staffed);
        var built = _models.IsBuilt(Model.BuildingId);
        _builtContent?.SetActive(built);
        _notBuiltContent?.SetActive(!built);
        if (built)
            _workingContent?.SetActive(staffed);
        _attributesWidget?.Refresh();
    }

    public void SetBonusVisuals(eBonusType type) => _attributesWidget?.SetBonusVisuals(type);

    protected override void InitializeInternal()
    {
        _attributesWidget?.Initialize();
        _notBuiltProductWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _attributesWidget?.Dispose();
        _notBuiltProductWidget?.Dispose();
        Model = null;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_noWorkersFixButton?.onClick, OnFixWorkers);

    protected override void TickInternal(float deltaTime)
    {
        if (Model != null && Model.HasEnoughWorkers && _models.IsBuilt(Model.BuildingId))
            _attributesWidget?.Tick(deltaTime);
    }

    private void OnFixWorkers() => _uiSystem?.OpenMenu(WorkersMenuId);
}
