using Duskwold.Content.Scenes;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.Sprites;
using Duskwold.Framework.Assets;
using Duskwold.Platform;
#if DEBUG
using Duskwold.UI.Screens.DevOverlay.Installer;
#endif
using Duskwold.Engine.Backends;
using Duskwold.Engine.Raylib;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.App;

/// <summary>
/// Puts the program together: the backends for the options, the scenes, and the start tasks and installers of
/// the game. This is where the embedded game server is started and the kernel's contexts are installed.
/// </summary>
public static class AppComposition
{
    public static EngineBackends CreateBackends(AppOptions options) =>
        options.Headless
            ? EngineBackends.Headless(GameApp.WindowWidth, GameApp.WindowHeight) with { Window = new HeadlessWindowBackend { Paced = !options.Unpaced } }
            : RaylibBackends.Create(GameApp.WindowWidth, GameApp.WindowHeight, GameApp.Title, paced: !options.Unpaced);

    /// <param name="createBackends">Other backends than the options choose (a test's window with injected input).</param>
    public static GameApp Compose(AppOptions options, TextWriter? output = null, TextWriter? errors = null, Func<AppOptions, EngineBackends>? createBackends = null)
    {
        var app = new GameApp(options, createBackends ?? CreateBackends, output, errors);
        if (options.WalkDemo)
        {
            // the demo stands alone: no server, no kernel, only its scene
            app.Scenes.Add(new WalkDemoScene());
            app.StartupSceneName = WalkDemoScene.SceneName;
            return app;
        }
        app.ProjectInstallers.Add(new PlatformStandInsInstaller());
        if (!options.StorePaysAtOnce)
            app.ProjectInstallers.Add(new StoreSheet.Installer());
        app.ProjectInstallers.Add(new GameSpritesInstaller());
        app.ProjectInstallers.Add(StartupContent.CreateKernelInstaller());
        app.ProjectInstallers.Add(new ServerConnectionInstaller(options));
        app.ProjectInstallers.Add(new DIBundleInstaller());
#if DEBUG
        // The developer overlay (F1) exists in debug builds only.
        app.ProjectInstallers.Add(new DevOverlayInstaller());
#endif
        app.Scenes.Add(new StartupScene());
        app.Scenes.Add(new GameScene());
        app.Scenes.Add(new CastleScene());
        app.Scenes.Add(new BattleScene());
        app.Scenes.Add(new Duskwold.Content.Battle.BattleVisualScene());
        app.Scenes.AddRange(FirstCities.Scenes());
        EmbeddedGameServer.AddTo(app);
        StartAhead.AddTo(app);
        return app;
    }
}
