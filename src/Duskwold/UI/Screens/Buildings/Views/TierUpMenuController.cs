using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Opens the tier-up screen with a model and starts the step on its button: with every builder busy it opens the
/// busy-builders screen over it instead; a step the domain takes closes the screen, a refused one leaves it open.
/// A requirement line navigates to the building it names (for villagers, the house most worth growing), which closes the
/// menus on the way.
/// </summary>
public sealed class TierUpMenuController(TierUpMenu menu)
    : DuskwoldMenuController<TierUpMenu>(menu), ITierUpMenuEventsListener, ITierUpRequirementWidgetEventsListener
{
    [Inject] private IBuildersUIService _builders = null!;
    [Inject] private IBuildingsUIService _buildings = null!;
    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    private ITierUpUIModel? _model;

    public ITierUpUIModel? Model => _model;

    public Duskwold.Engine.Motion.Sequence ShowMenu(ITierUpUIModel model)
    {
        _model = model;
        menu.SetData(model);
        return ShowMenu();
    }

    public void OnTierUpButtonClicked()
    {
        if (_model == null)
        {
            return;
        }

        if (!_builders.HasAnyBuildJobAvailable)
        {
            _uiSystem.GetMenuController<NotAvailableBuildJobsMenuController>()?.ShowMenu();
            return;
        }

        if (_model.Context != eTierUpContext.Building)
        {
            FrameworkLog.Error("Unhandled context = " + _model.Context);
            return;
        }

        _ = _buildings.LevelUpBuilding(_model.Id, done =>
        {
            if (done && menu.IsVisible)
            {
                HideMenu();
            }
        });
    }

    public void OnRequirementButtonClicked(IBuildingRequirementUIModel requirement)
    {
        var target = requirement.RequirementType switch
        {
            eRequirementType.BUILDING_TIER => requirement.RequiredId,
            eRequirementType.POPULATION => _models.GetMostInterestingHouseId(),
            // a wonder's resources are added on its own panel
            null when requirement.UIType == RequirementUIType.WonderResource => _model?.Id,
            _ => null,
        };
        if (target != null && _models.Exists(target))
        {
            _navigation?.NavigateToBuilding(target);
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.Listener = this;
        menu.RequirementsListener = this;
    }
}
