using Duskwold.Engine.Injection;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>Tells the screens that show generators (bound as <see cref="IResourceGeneratorRefreshMenu"/>); nothing else.</summary>
public sealed class ResourceGeneratorEventsEmitter(DiContainer container) : IResourceGeneratorEventsListener
{
    private List<IResourceGeneratorRefreshMenu> Menus => container.ResolveAll<IResourceGeneratorRefreshMenu>();

    public void OnResourceGenerated(string resource, int amount)
    {
        foreach (var menu in Menus) menu.OnResourceGenerated(resource, amount);
    }

    public void OnGeneratorWorkingChanged(string resource, bool isGenerating)
    {
        foreach (var menu in Menus) menu.OnGeneratorWorkingChanged(resource, isGenerating);
    }
}
