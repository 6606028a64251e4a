/*
 * Switches a producer's body between its unbuilt preview, its working figures and its
 * lack-of-workers notice. SetData stores the model and fills both child widgets, while Refresh
 * reads the built and staffed states and decides which sections are active, so a new model needs
 * both calls. Ticks reach the figures only while the building is built and staffed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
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
    public SceneObject? BuiltContent { get; set; }
    public SceneObject? NotBuiltContent { get; set; }
    public SceneObject? WorkingContent { get; set; }
    public SceneObject? NoWorkersContent { get; set; }
    public ProducerAttributesWidget? AttributesWidget { get; set; }
    public NotBuiltProductWidget? NotBuiltProductWidget { get; set; }
    public DuskwoldButtonBase? NoWorkersFixButton { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public IBuildingUIModel? Model { get; private set; }

    public void SetData(IBuildingUIModel model)
    {
        Model = model;
        AttributesWidget?.SetData(model.BuildingId);
        // The empty input list keeps the arrow and plus hidden and puts the outputs in the middle.
        NotBuiltProductWidget?.SetData([], _models.GetOutputResources(model.BuildingId, false).Select(o => o.CurrencyType).ToList());
    }

    public void Refresh()
    {
        if (Model == null)
            return;
        var staffed = Model.HasEnoughWorkers;
        // The warning follows staffing alone, so it is also switched on for an unbuilt building
        // short of workers.
        NoWorkersContent?.SetActive(!staffed);
        var built = _models.IsBuilt(Model.BuildingId);
        BuiltContent?.SetActive(built);
        NotBuiltContent?.SetActive(!built);
        // While unbuilt, the working section keeps whatever state it last had.
        if (built)
            WorkingContent?.SetActive(staffed);
        AttributesWidget?.Refresh();
    }

    public void SetBonusVisuals(eBonusType type) => AttributesWidget?.SetBonusVisuals(type);

    protected override void InitializeInternal()
    {
        AttributesWidget?.Initialize();
        NotBuiltProductWidget?.Initialize();
        NoWorkersFixButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        NoWorkersFixButton?.Dispose();
        NotBuiltProductWidget?.Dispose();
        AttributesWidget?.Dispose();
        // With no model, Refresh, the tick and the workers button all do nothing until SetData is
        // called again.
        Model = null;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(NoWorkersFixButton?.onClick, OnFixWorkers);

    protected override void TickInternal(float deltaTime)
    {
        // Both conditions are read anew each tick, so the progress stops being updated as soon as
        // the crew falls short and resumes without a new SetData.
        if (Model != null && Model.HasEnoughWorkers && _models.IsBuilt(Model.BuildingId))
            AttributesWidget?.Tick(deltaTime);
    }

    /// <summary>The workers overview at this building's row.</summary>
    private void OnFixWorkers()
    {
        if (Model != null)
            _uiSystem?.GetMenuController<BuildingWorkersGeneralMenuController>()?.ShowMenu(Model.BuildingId);
    }
}
