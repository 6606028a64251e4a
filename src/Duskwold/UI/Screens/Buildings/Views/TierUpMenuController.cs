using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Opens the tier-up screen with a model and starts the step on its button (a building's level-up, or a castle room's
/// tier step): with every builder busy it opens the busy-builders screen over it instead; a step the domain takes
/// closes the screen, a refused one leaves it open. A requirement line navigates to what it names (a building, for
/// villagers the house most worth growing; a castle room, or a research's room with the research chosen), which
/// closes the menus on the way.
/// </summary>
public sealed class TierUpMenuController(TierUpMenu menu)
    : DuskwoldMenuController<TierUpMenu>(menu), ITierUpMenuEventsListener, ITierUpRequirementWidgetEventsListener
{
    [Inject] private IBuildersUIService _builders = null!;
    [Inject] private IBuildingsUIService _buildings = null!;
    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    [Inject(Optional = true)] private ICastleUIService? _castle = null;
    [Inject] private IRequirementsUIModelsService _requirements = null!;

    private ITierUpUIModel? _model;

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

        // a step the domain took closes the screen; the menu under it refreshes from the domain's own events
        Action<bool> closeWhenDone = done =>
        {
            if (done && menu.IsVisible)
            {
                HideMenu();
            }
        };
        switch (_model.Context)
        {
            case eTierUpContext.Building:
                _ = _buildings.LevelUpBuilding(_model.Id, closeWhenDone);
                break;
            case eTierUpContext.CastleRoom when _castle != null:
                _ = _castle.UpgradeRoom(_model.Id, closeWhenDone);
                break;
            default:
                FrameworkLog.Error("Unhandled context = " + _model.Context);
                break;
        }
    }

    public void OnRequirementButtonClicked(IBuildingRequirementUIModel requirement)
    {
        switch (requirement.RequirementType)
        {
            case eRequirementType.CASTLE_ROOM:
                _navigation?.NavigateToCastleRoom(requirement.RequiredId, null);
                return;
            case eRequirementType.CASTLE_IMPROVEMENT:
                // the research is bought in its room's panel, where it shows chosen
                if (_requirements.FindCastleImprovementRoomId(requirement.RequiredId) is { } roomId)
                {
                    _navigation?.NavigateToCastleRoom(roomId, requirement.RequiredId);
                }
                return;
        }

        var target = requirement.RequirementType switch
        {
            eRequirementType.BUILDING_TIER => requirement.RequiredId,
            eRequirementType.POPULATION => _models.GetMostInterestingHouseId(),
            // a wonder's resources are added on its own panel
            null when requirement.UIType == RequirementUIType.WonderResource => _model?.Id,
            _ => Unhandled(requirement.RequirementType),
        };
        if (target != null && _models.Exists(target))
        {
            _navigation?.NavigateToBuilding(target);
        }
    }

    /// <summary>A line of a kind that leads nowhere: reported, so a new kind shows up rather than doing nothing unseen.</summary>
    private static string? Unhandled(eRequirementType? type)
    {
        FrameworkLog.Error("Unhandled requirementType = " + type);
        return null;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.Listener = this;
        menu.RequirementsListener = this;
    }
}
