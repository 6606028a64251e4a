using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Content.Settings;

/// <summary>
/// Installs the settings assets of the game scene: every installer marked <see cref="ContentSettingsAttribute"/>, found
/// in the game's assembly, in the order of its key. Settings that belong to a module (the battle grid, the day/night
/// cycle, the away service and so on) are bound by that module's settings installer.
/// </summary>
public sealed class DuskwoldSettingsInstallers : Installer
{
    /// <summary>The settings installers' classes, found once per process.</summary>
    public static readonly Lazy<Type[]> Installers = new(() => Find(GameAssembly.Features));

    /// <summary>The classes among <paramref name="types"/> marked as a feature's settings installer, in their order.</summary>
    public static Type[] Find(IEnumerable<Type> types) =>
        GameAssembly.Ordered<ContentSettingsAttribute, IInstaller>(types, mark => mark.Order);

    public override void InstallBindings()
    {
        foreach (var installer in GameAssembly.Make<IInstaller>(Installers.Value))
            Container.Install(installer);
    }
}
