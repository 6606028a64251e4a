using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Installer;

/// <summary>
/// The developer overlay for the whole run (debug builds only, by the composition): made when the app-wide context
/// starts, kept across scenes, with its menus registered in order: "TestUI", "TestUI2", "CoreServer", "InApp" (any
/// product bought without its screen), "Player", "Mine" (the mine's shortcuts), "Dungeons", "Battles" (the event
/// battles' and the player's army's), "Currencies" (the economy's), "Cities" (a journey, the village's chapter, a
/// location), "Witch" (the deck's cards), "Collections" (the collections' list, their levels and cards) and "Friends"
/// (the exchanges, a friendship reward), the last nine looking for the game scene
/// when drawn. A scene's own pages join while the scene is loaded
/// (the game scene's "Battle", by the battle test's screens).
/// </summary>
public sealed class DevOverlayInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<DevOverlayStarter>().AsSingle().NonLazy();

    public sealed class DevOverlayStarter(DiContainer container, SceneLoader scenes) : IInitializable
    {
        public GameEditor? Editor { get; private set; }

        public void Initialize()
        {
            var editor = GameEditor.Create();
            scenes.MakePersistent(editor.SceneObject);
            editor.RegisterMenu(new TestUIGameEditorMenu(container));
            editor.RegisterMenu(new TestUIGameEditorMenu2());
            editor.RegisterMenu(new CoreServerGameEditorMenu(container));
            editor.RegisterMenu(new InAppGameEditorMenu(container));
            editor.RegisterMenu(new PlayerInfoGameEditorMenu(container));
            editor.RegisterMenu(new MineGameEditorMenu(container));
            editor.RegisterMenu(new DungeonsGameEditorMenu(container));
            editor.RegisterMenu(new BattlesGameEditorMenu(container));
            editor.RegisterMenu(new CurrenciesGameEditorMenu(container));
            editor.RegisterMenu(new CitiesGameEditorMenu(container));
            editor.RegisterMenu(new WitchGameEditorMenu(container));
            editor.RegisterMenu(new CollectionsGameEditorMenu(container));
            editor.RegisterMenu(new FriendsGameEditorMenu(container));
            editor.RegisterMenu(new ScreensGameEditorMenu(container));
            container.InjectHierarchy(editor.SceneObject);
            // a developer's tool: the game's locks on the canvas (a cinematic, a journey) do not hold it
            container.Resolve<EngineLoop>().Ui.EventSystem.Filter.AlwaysClickableRoots.Add(editor.SceneObject);
            Editor = editor;
        }
    }
}
