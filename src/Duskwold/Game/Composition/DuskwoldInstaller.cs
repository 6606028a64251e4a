using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Game.Composition;

/// <summary>
/// The root installer of the game scene: every feature module's root installer, found by its
/// <see cref="SceneInstallerAttribute"/> and installed in the order of its key. It runs on every entry into the game
/// scene, each time with new installers. Modules that are not built yet are held by stand-ins in their own installers
/// (docs/composition.md).
/// </summary>
public sealed class DuskwoldInstaller : Installer
{
    /// <summary>The root installers' classes, found once per process.</summary>
    public static readonly Lazy<Type[]> Installers =
        new(() => Find(GameAssembly.Features));

    /// <summary>The classes among <paramref name="types"/> marked as a scene's root installer, in their order.</summary>
    public static Type[] Find(IEnumerable<Type> types) =>
        GameAssembly.Ordered<SceneInstallerAttribute, IInstaller>(types, mark => mark.Order);

    public override void InstallBindings()
    {
        foreach (var installer in GameAssembly.Make<IInstaller>(Installers.Value))
            Container.Install(installer);
    }
}
