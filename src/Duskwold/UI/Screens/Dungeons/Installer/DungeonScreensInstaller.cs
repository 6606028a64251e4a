using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.UI.Screens.Dungeons.Installer;

/// <summary>
/// The dungeon screens. Their ports: where a dungeon battle comes back to, what a dungeon's point on the world map
/// opens, and the shown dungeon's music theme. Their views: the dungeon menu, the room
/// popups (treasure, door, skill check), the blessing selection and the extra party place, with the dungeons' UI
/// models, actions and texts.
/// </summary>
[ScreenFeature(240)]
public sealed class DungeonScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IDungeonBattleScreens>().To<DungeonBattleScreens>().AsSingle();
        container.Bind<IDungeonPointMenu>().To<DungeonPointMenu>().AsSingle();
        container.Bind<IDungeonMusicTheme>().To<DungeonMusicTheme>().AsSingle();
    }

    public override void InstallViews(DiContainer container)
    {
        RegisterMenus(container, (DungeonMenu.TemplateName, DungeonMenu.Build), (DungeonTreasurePopup.TemplateName, DungeonTreasurePopup.Build),
            (DungeonDoorPopup.TemplateName, DungeonDoorPopup.Build), (DungeonSkillCheckPopup.TemplateName, DungeonSkillCheckPopup.Build),
            (BlessingSelectionPopup.TemplateName, BlessingSelectionPopup.Build), (DungeonPurchaseHeroSlotPopup.TemplateName, DungeonPurchaseHeroSlotPopup.Build));
        container.Bind<DungeonTexts>().AsSingle();
        container.Bind<BlessingUIModelsService>().AsSingle();
        container.Bind<DungeonsUIModelsService>().AsSingle();
        container.Bind<DungeonLootPayout>().AsSingle();
        container.Bind<IDungeonsUIService>().To<DungeonsUIService>().AsSingle();
    }
}
