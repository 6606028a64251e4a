/*
 * Passes each generator event to the open screens that implement IResourceGeneratorRefreshMenu,
 * looking them up anew on every call so that no list of screens is kept here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>Tells the open screens that listen for generators (<see cref="IResourceGeneratorRefreshMenu"/>); nothing else.</summary>
public sealed class ResourceGeneratorEventsEmitter : IResourceGeneratorEventsListener
{
    [Inject(Optional = true)] private IOpenScreens? _screens = null;

    public void OnResourceGenerated(string resource, int amount)
    {
        foreach (var menu in Menus()) menu.OnResourceGenerated(resource, amount);
    }

    public void OnGeneratorWorkingChanged(string resource, bool isGenerating)
    {
        foreach (var menu in Menus()) menu.OnGeneratorWorkingChanged(resource, isGenerating);
    }

    /// <summary>
    /// The injected screens are optional: without them this yields an empty list, so both events
    /// pass silently instead of failing.
    /// </summary>
    private IEnumerable<IResourceGeneratorRefreshMenu> Menus() => _screens?.GetListeningMenus<IResourceGeneratorRefreshMenu>() ?? [];
}
