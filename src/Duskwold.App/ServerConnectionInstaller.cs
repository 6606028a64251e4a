using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.FrameworkTasks;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Clans.Installer;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;
using Duskwold.UI.Framework;

namespace Duskwold.App;

/// <summary>
/// The app-wide half of the game: the assertion system with its debug settings, the game settings, the three
/// shared models and the server connection, pointed at the embedded game server or at the one "--server" names, and
/// the loading screen's account of a start-up that is held up.
/// They live for the whole run, so the game scene finds them filled by the login on every entry.
/// </summary>
public sealed class ServerConnectionInstaller(AppOptions options) : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<IAssertionSystem>())
        {
            Container.Install(new DebugSettings());
            Container.Install(new DiAssertionSystemInstaller());
        }
        Container.BindInstance(new GameSettings { TUTORIAL_DISABLED = options.TutorialsDisabled }).AsSingle();
        Container.Install(new DuskwoldGlobalGameDataInstaller());
        // The desktop's stand-in store sells what the game's configuration lists.
        Container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
        var embedded = options.ServerUrl is null && Container.TryResolve<EmbeddedGameServer>(out var found) ? found : null;
        Container.Install(new DICoreServerInstaller(ServerSettings(embedded)) { BindUserModel = false, Transport = embedded?.Transport, DeviceClock = options.Clock });
        Container.BindInterfacesAndSelfTo<StartupProblemPresenter>().AsSingle().NonLazy();
        // App-wide with the JSON system, which takes the clan member converter when it is made.
        Container.Install(new DiClanSystemInstaller());
    }

    private CoreServerSettings ServerSettings(EmbeddedGameServer? embedded)
    {
        var settings = new CoreServerSettings();
        var server = options.ServerUrl ?? embedded?.BaseAddress;
        if (server != null)
            settings.UseServer(server);
        return settings;
    }
}
