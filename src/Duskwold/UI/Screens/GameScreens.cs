using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Installer;

namespace Duskwold.UI.Screens;

/// <summary>
/// The game scene's screens: every screen feature's one installer, found by its <see cref="ScreenFeatureAttribute"/>
/// and run in the order of its key, in two phases. <see cref="Ports"/> goes before the feature modules (the UI
/// framework's colour library, then each feature's ports); <see cref="Views"/> once the scene's world is bound (the
/// UI root, then each feature's views). A screen subsystem not built yet holds its place with a pending installer in
/// its own folder, which binds the stand-ins of its screen ports.
/// </summary>
public sealed class GameScreens
{
    /// <summary>The screen installers' classes, found once per process.</summary>
    private static readonly Lazy<Type[]> Found = new(() => Find(GameAssembly.Features));

    /// <summary>Each screen feature's installer, new for this composition, in their order.</summary>
    public IReadOnlyList<ScreenInstaller> Features { get; } = GameAssembly.Make<ScreenInstaller>(Found.Value);

    /// <summary>The classes among <paramref name="types"/> marked as a screen feature, in their order.</summary>
    public static Type[] Find(IEnumerable<Type> types) =>
        GameAssembly.Ordered<ScreenFeatureAttribute, ScreenInstaller>(types, mark => mark.Order);

    public IInstaller Ports => new Phase(container =>
    {
        container.Install(new DIColorLibraryInstaller());
        foreach (var feature in Features)
        {
            container.Install(new ScreenPhase(feature, views: false));
        }
    });

    public IInstaller Views => new Phase(container =>
    {
        container.Install(new UIFrameworkInstaller());
        foreach (var feature in Features)
        {
            container.Install(new ScreenPhase(feature, views: true));
        }
    });

    private sealed class Phase(Action<DiContainer> install) : IInstaller
    {
        public void InstallBindings(DiContainer container) => install(container);
    }
}
