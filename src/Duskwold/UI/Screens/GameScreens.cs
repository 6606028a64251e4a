using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Attack.Installer;
using Duskwold.UI.Screens.Battles.Installer;
using Duskwold.UI.Screens.BattleTest.Installer;
using Duskwold.UI.Screens.Buildings.Installer;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Chests.Installer;
using Duskwold.UI.Screens.Collections.Installer;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dungeons.Installer;
using Duskwold.UI.Screens.Events.Installer;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.UI.Screens.Inventory.Installer;
using Duskwold.UI.Screens.Map.Installer;
using Duskwold.UI.Screens.Mine.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Installer;
using Duskwold.UI.Screens.Quests.Installer;
using Duskwold.UI.Screens.Rankings.Installer;
using Duskwold.UI.Screens.ResourceMultipliers.Installer;
using Duskwold.UI.Screens.Shop.Installer;
using Duskwold.UI.Screens.Exchanges.Installer;
using Duskwold.UI.Screens.Friends.Installer;
using Duskwold.UI.Screens.Videos.Installer;
using Duskwold.UI.Screens.Vips.Installer;
using Duskwold.UI.Screens.WelcomeBack.Installer;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.UI.Screens;

/// <summary>
/// The game scene's screens: every screen feature's one installer, in one fixed order, run in two phases.
/// <see cref="Ports"/> goes before the feature modules (the UI framework's colour library, then each feature's ports);
/// <see cref="Views"/> once the scene's world is bound (the UI root, then each feature's views). A screen subsystem
/// not built yet holds its place with a pending installer in its own folder, which binds the stand-ins of its screen
/// ports; building it replaces that installer's body, and a new screen feature adds its installer here.
/// </summary>
public sealed class GameScreens
{
    public IReadOnlyList<ScreenInstaller> Features { get; } =
    [
        new MainScreensInstaller(),
        new BuildingScreensInstaller(),
        new WelcomeBackScreenInstaller(),
        new VideoScreensInstaller(),
        new ResourceMultipliersScreenInstaller(),
        new VipScreensInstaller(),
        new CastleScreensInstaller(),
        new ChestScreensInstaller(),
        new CollectionScreensInstaller(),
        new InventoryScreensInstaller(),
        new HeroScreensInstaller(),
        new MapScreensInstaller(),
        new PointsOfInterestScreensInstaller(),
        new AttackScreensInstaller(),
        new MineScreensInstaller(),
        new ShopScreensInstaller(),
        new QuestScreensInstaller(),
        new EventScreensInstaller(),
        new RankingScreensInstaller(),
        new WitchScreensInstaller(),
        new DialogScreensInstaller(),
        new BattleTestScreensInstaller(),
        new BattleScreensInstaller(),
        new DungeonScreensInstaller(),
        new FriendsScreensInstaller(),
        new ExchangeScreensInstaller(),
    ];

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
