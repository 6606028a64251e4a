/*
 * Hands out the model of the not-available build menu: every call makes a new one over the same
 * injected builders, buildings and texts.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildersUIModelsService : IBuildersUIModelsService
{
    [Inject] private IBuildersService _builders = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    /// <summary>
    /// Castle, managers and gems are optional and go into the menu model unchecked, so that model
    /// has to cope with null for each.
    /// </summary>
    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject(Optional = true)] private IManagerService? _managers = null;
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;

    public INotAvailableBuildMenuUIModel GetNotAvailableBuildMenuUIModel() =>
        new NotAvailableBuildMenuUIModel(_builders, _buildings, _castle, _managers, _gems, _texts);
}
