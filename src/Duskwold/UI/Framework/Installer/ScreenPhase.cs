using Duskwold.Engine.Injection;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// One phase of a screen feature's installer, run as an installer of its own so the container records which feature
/// bound what (docs/composition.md's tables are checked against that record).
/// </summary>
public sealed class ScreenPhase(ScreenInstaller feature, bool views) : IInstaller
{
    public ScreenInstaller Feature => feature;

    public void InstallBindings(DiContainer container)
    {
        if (views)
        {
            feature.InstallViews(container);
            foreach (var menu in feature.Menus)
            {
                container.Inject(menu);
                container.BindInstance(menu);
            }
        }
        else
        {
            feature.InstallPorts(container);
        }
    }
}
