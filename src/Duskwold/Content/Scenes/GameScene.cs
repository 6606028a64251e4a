using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel;
using Duskwold.Game.Composition;
using Duskwold.Game.Loop;
using Duskwold.Game.Scenes;
using Duskwold.Game.StartUp;
using Duskwold.Game.VersionCompensation;
using Duskwold.Modules.Heroes.UseCases;
using Duskwold.Modules.PrestigeVillages.UseCases;
using Duskwold.Server.Save;
using Duskwold.Content.Castle;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Main.Tasks;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Chests.Installer;
using Duskwold.UI.Screens.Collections.Installer;
using Duskwold.UI.Screens.Inventory.Installer;
using Duskwold.UI.Screens.Buildings.Installer;
using Duskwold.UI.Screens.Quests.Installer;
using Duskwold.UI.Screens.WelcomeBack.Installer;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The game scene: its context holds every feature module (the root installer) and the scene's own installers,
/// and its one game system drives them. Its enter tasks read the save (local file or server copy), initialise the
/// game system, push the save into the modules while saves are held off, then start play, which turns ticking and
/// saving on, and save once. The rest of the start-up (away simulation, welcome back, main menu, music) joins the
/// graph between the persistent-data task and the start of play; after it the city's entry cinematic plays.
/// Travelling re-enters it, which runs the enter tasks again, so every city entry plays its cinematic.
/// </summary>
public sealed class GameScene() : SceneDefinition(StartupContent.GameSceneName)
{
    public const string GameSystemName = "GameSystem";

    public override void Build(Scene scene)
    {
        scene.CreateRoot(GameSystemName).AddComponent<GameSystem>();
        var root = scene.CreateRoot(StartupContent.GameControllerName);
        root.AddComponent<Buildings.BuildingsShortcuts>();
        var controller = root.AddComponent<SceneController>();
        var enter = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.enterTasks = enter;
        controller.exitTasks = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();

        var context = KernelInstaller.AddTask<TaskSetSceneContext>(enter, nameof(TaskSetSceneContext));
        var loadData = KernelInstaller.AddTask<TaskLoadData>(enter, nameof(TaskLoadData), true, context);
        var initialize = KernelInstaller.AddTask<TaskInitializeGame>(enter, nameof(TaskInitializeGame), true, loadData);
        var persistentData = KernelInstaller.AddTask<TaskLoadPersistentData>(enter, nameof(TaskLoadPersistentData), true, initialize);
        var offline = KernelInstaller.AddTask<TaskSimulateOffline>(enter, nameof(TaskSimulateOffline), true, persistentData);
        KernelInstaller.AddTask<TaskTryCompensateImprovements>(enter, nameof(TaskTryCompensateImprovements), true, persistentData);
        KernelInstaller.AddTask<TaskTryCompensateHeroFragments>(enter, nameof(TaskTryCompensateHeroFragments), true, persistentData);
        KernelInstaller.AddTask<TaskFixHeroesTiers>(enter, nameof(TaskFixHeroesTiers), true, persistentData);
        KernelInstaller.AddTask<TaskUpdateEnvironmentVisuals>(enter, nameof(TaskUpdateEnvironmentVisuals), true, persistentData);
        var welcomeBack = KernelInstaller.AddTask<TaskShowWelcomeBackMenu>(enter, nameof(TaskShowWelcomeBackMenu), true, offline);
        var mainMenu = KernelInstaller.AddTask<TaskShowMainMenu>(enter, nameof(TaskShowMainMenu), true, welcomeBack);
        var start = KernelInstaller.AddTask<TaskStartGame>(enter, nameof(TaskStartGame), true, mainMenu);
        KernelInstaller.AddTask<TaskStartSaving>(enter, nameof(TaskStartSaving), true, start);
        KernelInstaller.AddTask<TaskSetCustomDimensions>(enter, nameof(TaskSetCustomDimensions), true, start);
        KernelInstaller.AddTask<TaskSendCityAnalytics>(enter, nameof(TaskSendCityAnalytics), true, start);
        KernelInstaller.AddTask<TaskLoadBattleScene>(enter, nameof(TaskLoadBattleScene), true, start);
        KernelInstaller.AddTask<TaskUpdateBuildingViews>(enter, nameof(TaskUpdateBuildingViews), true, start);
        // The city fades in with its entry cinematic once it plays: the screen turns black under the splash, the
        // splash lifts, then the cinematic fades the black away.
        var prepareWelcome = KernelInstaller.AddTask<TaskPrepareWelcomeAnimation>(enter, nameof(TaskPrepareWelcomeAnimation), true, start);
        var hideSplash = KernelInstaller.AddTask<TaskDuskwoldHideSplashScreen>(enter, nameof(TaskDuskwoldHideSplashScreen), true, prepareWelcome);
        KernelInstaller.AddTask<TaskShowWelcomeAnimation>(enter, nameof(TaskShowWelcomeAnimation), true, hideSplash);
    }

    public override void InstallBindings(DiContainer container)
    {
        container.Install(new MainScreensPortsInstaller());
        container.Install(new Settings.ResourcesSettingsInstaller());
        container.Install(new BuildingScreensInstaller());
        container.Install(new WelcomeBackScreenInstaller());
        container.Install(new Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller());
        container.Install(new DuskwoldInstaller());
        container.Install(new DuskwoldSceneInstaller());
        container.Install(new CityContentInstaller());
        container.Install(new CastleContentInstaller());
        container.Install(new Battle.BattleContentInstaller());
        container.Install(new MainScreensInstaller());
        container.Install(new CastleScreensInstaller());
        container.Install(new ChestScreensInstaller());
        container.Install(new CollectionScreensInstaller());
        container.Install(new InventoryScreensInstaller());
        container.Install(new Duskwold.UI.Screens.Buildings.Installer.BuildingPanelsInstaller());
        container.Install(new QuestScreensInstaller());
        container.Install(new Buildings.Indicators.BuildingIndicatorsInstaller());
    }
}
