/*
 * Keeps a building's level-up model and turns it into tier text and visibility only in Refresh, so
 * a new model given to SetData is not seen until Refresh runs.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The tier line of a building; an unbuilt building shows none (fully transparent).</summary>
public sealed class BuildingRankWidget : BaseWidget
{
    public Text? CurrentRankLabel { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;

    public IBuildingLevelUpUIModel? Model { get; private set; }

    public void SetData(IBuildingLevelUpUIModel? model) => Model = model;

    public void Refresh()
    {
        // Without a model the last text and alpha stay.
        if (Model == null)
            return;
        if (CurrentRankLabel != null)
            CurrentRankLabel.Value = _models.GetCurrentTierFormatted(Model.BuildingId);
        // Alpha alone hides the line, as the text is written for an unbuilt building too.
        if (CanvasGroup != null)
            CanvasGroup.Alpha = Model.State == IBuildingLevelUpUIModel.eState.NotBuilt ? 0f : 1f;
    }
}
