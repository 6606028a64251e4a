using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The tier line of a building; an unbuilt building shows none (fully transparent).</summary>
public sealed class BuildingRankWidget : BaseWidget
{
    public Text? _currentRankLabel;
    public CanvasGroup? _canvasGroup;

    [Inject] private IBuildingsUIModelsService _models = null!;

    public IBuildingLevelUpUIModel? Model { get; private set; }

    public void SetData(IBuildingLevelUpUIModel? model) => Model = model;

    public void Refresh()
    {
        if (Model == null)
            return;
        if (_currentRankLabel != null)
            _currentRankLabel.Value = _models.GetCurrentTierFormatted(Model.BuildingId);
        if (_canvasGroup != null)
            _canvasGroup.Alpha = Model.State == IBuildingLevelUpUIModel.eState.NotBuilt ? 0f : 1f;
    }
}
