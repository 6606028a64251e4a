/*
 * Fills the container with what the tutorials need from the game: the condition classes, the cache
 * of scene objects, the use cases and the script commands. Conditions and commands are both bound
 * under a string id, so a tutorial or a script can name one in its data without knowing the type.
 * The private Conditions method derives that id from the class name, while a command brings its
 * own Id. Nothing is evaluated here; the bindings only decide what a later lookup finds and
 * whether it gets a new or a shared instance.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services.Conditions;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.Tutorials.UseCases;
using Duskwold.Modules.Tutorials.UseCases.Commands;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.Installer;

/// <summary>The game's tutorial conditions, by the class name the tutorial list gives; the script commands that drive
/// the game's screens and features and stage the world; the cache of the objects scripts switch off.</summary>
[SceneInstaller(550)]
public sealed class DuskwoldTutorialsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Each condition class needs its own line here, since a lookup by class name finds only
        // what was bound. A new class that is left out compiles, but its name leads to no binding.
        Conditions<TutorialInitialPart1Conditions>(container);
        Conditions<TutorialInitialPart2Conditions>(container);
        Conditions<TutorialInitialPart2_2Conditions>(container);
        Conditions<TutorialInitialPart3Conditions>(container);
        Conditions<TutorialInitialPart4Conditions>(container);
        Conditions<TutorialInitialPart5Conditions>(container);
        Conditions<TutorialInitialPart6Conditions>(container);
        Conditions<TutorialInitialPart6_2Conditions>(container);
        Conditions<TutorialInitialPart7Conditions>(container);
        Conditions<TutorialInitialPart7_2Conditions>(container);
        Conditions<TutorialPrestigePart1Conditions>(container);
        Conditions<TutorialPrestigePart2Conditions>(container);
        Conditions<TutorialQuestsConditions>(container);
        Conditions<TutorialCitySizePart1Conditions>(container);
        Conditions<TutorialWitchPart1Conditions>(container);
        Conditions<TutorialWitchBetsPart1Conditions>(container);
        Conditions<TutorialWitchFusionPart1Conditions>(container);
        Conditions<TutorialExcavationPart1Conditions>(container);
        Conditions<TutorialExcavationDiscoveryPart1Conditions>(container);
        Conditions<TutorialAttackPart1Conditions>(container);
        Conditions<TutorialAttackTargetPart1Conditions>(container);
        Conditions<TutorialChestsConditions>(container);
        Conditions<TutorialChestsPart1Conditions>(container);
        Conditions<TutorialCastlePart1Conditions>(container);
        Conditions<TutorialCastlePart2Conditions>(container);
        Conditions<TutorialHeroPart1Conditions>(container);
        Conditions<TutorialHeroPart2Conditions>(container);
        Conditions<TutorialHeroPart3Conditions>(container);
        Conditions<TutorialCollectionPart1Conditions>(container);
        // This class name ends in "Condition", without the s, and so does its id: the tutorial
        // list has to spell it exactly so.
        Conditions<TutorialRotatingEventPart1Condition>(container);
        Conditions<TutorialRotatingEventPart2Conditions>(container);
        Conditions<TutorialRotatingEventPart3Conditions>(container);
        Conditions<TutorialRotatingEventPart4Conditions>(container);
        Conditions<TutorialCity3Part1Condition>(container);
        Conditions<TutorialInitialConditions>(container);
        Conditions<TutorialHeroesConditions>(container);
        Conditions<TutorialWitchConditions>(container);
        // Answers for one script only. While FileName is still "" or names another script,
        // ShouldStart and ShouldBeCompleted both return false, so the name has to be set before
        // either is asked.
        Conditions<TutorialCastleConditions>(container);
        // Single, so that its users share one set of remembered objects; a transient binding would
        // hand each of them an empty cache of its own.
        container.Bind<SceneObjectsCache>().AsSingle();
        container.BindInterfacesAndSelfTo<TutorialsGameUseCases>().AsSingle();
        // The interface carries the place in the game loop, 660 to initialize and 30 to dispose,
        // so the order is changed there and not by moving this line.
        container.BindGameSystem<ITutorialsGameService>();
        container.BindTxtCommand<TxtCommandBoard>(TxtCommandBoard.Id);
        container.BindTxtCommand<TxtCommandDragMergeCards>(TxtCommandDragMergeCards.Id);
        container.BindTxtCommand<TxtCommandDragMineTools>(TxtCommandDragMineTools.Id);
        container.BindTxtCommand<TxtCommandGiveResource>(TxtCommandGiveResource.Id);
        container.BindTxtCommand<TxtCommandSound>(TxtCommandSound.Id);
        container.BindTxtCommand<TxtCommandLaunchSpin>(TxtCommandLaunchSpin.Id);
        container.BindTxtCommand<TxtCommandMainMenu>(TxtCommandMainMenu.Id);
        container.BindTxtCommand<TxtCommandOverlay>(TxtCommandOverlay.Id);
        container.BindTxtCommand<TxtCommandMusic>(TxtCommandMusic.Id);
        container.BindTxtCommand<TxtCommandNavigate>(TxtCommandNavigate.Id);
        container.BindTxtCommand<TxtCommandPoi>(TxtCommandPoi.Id);
        container.BindTxtCommand<TxtCommandClimate>(TxtCommandClimate.Id);
        container.BindTxtCommand<TxtCommandDaylight>(TxtCommandDaylight.Id);
        container.BindTxtCommand<TxtCommandSpawn>(TxtCommandSpawn.Id);
        container.BindTxtCommand<TxtCommandDespawn>(TxtCommandDespawn.Id);
        container.BindTxtCommand<TxtCommandMove>(TxtCommandMove.Id);
        container.BindTxtCommand<TxtCommandEnable>(TxtCommandEnable.Id);
        container.BindTxtCommand<TxtCommandDisable>(TxtCommandDisable.Id);
        container.BindTxtCommand<TxtCommandScene>(TxtCommandScene.Id);
        container.BindTxtCommand<TxtCommandPathfinding>(TxtCommandPathfinding.Id);
        container.BindTxtCommand<TxtCommandTeleport>(TxtCommandTeleport.Id);
    }

    /// <summary>
    /// The id is the bare class name without its namespace: TutorialCastleConditions is found under
    /// "TutorialCastleConditions", so renaming the class breaks the data that names it. Transient
    /// because FileName is set per tutorial: with a shared instance, two tutorials using the same
    /// class would both see the script name set last.
    /// </summary>
    private static void Conditions<T>(DiContainer container) where T : TutorialConditions =>
        container.Bind<TutorialConditions>().WithId(typeof(T).Name).To<T>().AsTransient();
}
