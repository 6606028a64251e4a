using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.Modules.PrestigeVillages.Views;

/// <summary>
/// The village's scenery, placed under the city view: it shows the environment template of the current chapter
/// (prefix + two-digit number), falling back to the nearest lower chapter that has one, and hands the template's
/// day/night elements to the day/night cycle while it is shown.
/// </summary>
public sealed class PrestigeVillageEnvironment : SceneComponent, IPrestigeVillageEnvironment
{
    // the city scene injects it first; the environment service injects it again from the game scene
    [Inject(Optional = true)] private IDayNightCycleService? _dayNightService = null;
    [Inject] private Log _log = null!;

    /// <summary>The templates of this city and the start of their names ("ENV_C01_").</summary>
    public IEnvironmentTemplates? Templates { get; set; }
    public string Prefix { get; set; } = "";

    private EnvironmentTemplateLoader? _loader;
    private readonly List<IDayNightElement> _dynamicDayNightElements = [];

    /// <summary>The template shown, if any.</summary>
    public SceneObject? Shown => _loader?.Instance;

    public void Initialize()
    {
        _loader?.Dispose();
        _loader = Templates is null ? null : new EnvironmentTemplateLoader(Templates, SceneObject, _log);
        DeregisterElements();
    }

    public void UpdateEnvironmentVisuals(int index, bool isPlayerCity)
    {
        if (_loader is null)
        {
            _log.Error("#PRESTIGE# environment not initialized or without templates");
            return;
        }
        var number = index;
        while (number > 0 && !_loader.Contains(TemplateName(number))) number--;
        Show(number, isPlayerCity);
    }

    public string TemplateName(int number) => Prefix + number.ToString("00");

    // The templates are made in code, so a display completes at once; there is no load to await or to cancel.
    private void Show(int number, bool isPlayerCity)
    {
        if (_loader!.Load(TemplateName(number)) is not { } shown)
        {
            _log.Error("Could not find environment with id = " + number.ToString("00"));
            return;
        }
        DeregisterElements();
        shown.GetComponentsInChildren(_dynamicDayNightElements, includeInactive: true);
        foreach (var element in _dynamicDayNightElements) _dayNightService?.Register(element);
        if (isPlayerCity) return;
        foreach (var visual in shown.GetComponentsInChildren<IPlayerOnlyEnvironmentVisuals>()) visual.Hide();
    }

    private void DeregisterElements()
    {
        foreach (var element in _dynamicDayNightElements) _dayNightService?.Deregister(element);
        _dynamicDayNightElements.Clear();
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        DeregisterElements();
    }
}
