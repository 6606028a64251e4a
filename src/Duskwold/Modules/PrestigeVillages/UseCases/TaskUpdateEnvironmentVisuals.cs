using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.Modules.PrestigeVillages.UseCases;

/// <summary>
/// After the save is loaded, shows the scenery of the current village's chapter (also when an event city is
/// open) and tells the music the village's theme. Without a current village it shows nothing and still completes,
/// so the start-up never waits on it.
/// </summary>
public sealed class TaskUpdateEnvironmentVisuals : Duskwold.Framework.Kernel.Tasks.Task
{
    public const string ThemeVariable = "VuroTheme";

    [Inject] private PrestigeSystem _prestigeSystem = null!;
    [Inject] private IPrestigeVillageEnvironmentService _villageEnvironmentService = null!;
    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private IMusicVariables? _musicVariables = null;

    protected override void DoStart()
    {
        _villageEnvironmentService.InitializeEnvironment();
        if (_prestigeSystem.CurrentVillage is { } village)
        {
            _villageEnvironmentService.UpdateEnvironmentVisuals(village.CurrentChapterIndex);
            if (_citySystem.FindRow(village.StaticModel.CityId) is { } row) _musicVariables?.SetSavedVariable(ThemeVariable, (int)row.theme);
        }
        Complete();
    }
}
