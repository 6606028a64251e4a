using System.Reflection;
using System.Text.RegularExpressions;
using Duskwold.Content.Settings;
using Duskwold.Content.Sprites;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Game.Composition;
using Duskwold.Server.Calls;
using Duskwold.Server.Settings;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens;

namespace Duskwold.Tests.Framework.Composition;

/// <summary>
/// The game's root installers, screen features, settings installers and picture painters are found by their marks,
/// not listed: a planted feature is found in the place its key gives it, a class that is not what its mark says is
/// refused with its name, and the game's own scan finds each feature once, at a key of its own.
/// </summary>
public class FeatureScanTests
{
    [SceneInstaller(20)]
    public sealed class PlantedLateInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance("late");
    }

    [SceneInstaller(10)]
    public sealed class PlantedEarlyInstaller : IInstaller
    {
        public void InstallBindings(DiContainer container) => container.BindInstance(10);
    }

    /// <summary>An installer without the mark: the scan passes it by, as it does a sub-installer another installs.</summary>
    public sealed class PlantedUnmarkedInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance(0.5);
    }

    [SceneInstaller(30)]
    public sealed class PlantedNoInstaller;

    [SceneInstaller(40)]
    public sealed class PlantedInstallerWithArguments(string name) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(name);
    }

    [ScreenFeature(5)]
    public sealed class PlantedScreens : ScreenInstaller;

    [ConnectionCalls(7)]
    public sealed class PlantedCalls : Installer
    {
        public override void InstallBindings() => Container.BindInstance(7L);
    }

    [ScreenFeature(6)]
    public sealed class PlantedNoScreens : Installer
    {
        public override void InstallBindings() => Container.BindInstance('s');
    }

    [Fact]
    public void A_planted_root_installer_is_found_in_the_place_of_its_key_and_an_unmarked_one_is_not()
    {
        var found = DuskwoldInstaller.Find([typeof(PlantedLateInstaller), typeof(PlantedUnmarkedInstaller), typeof(PlantedEarlyInstaller)]);

        Assert.Equal([typeof(PlantedEarlyInstaller), typeof(PlantedLateInstaller)], found);
        var container = new DiContainer();
        foreach (var installer in GameAssembly.Make<IInstaller>(found))
            container.Install(installer);
        Assert.Equal((10, "late"), (container.Resolve<int>(), container.Resolve<string>()));
    }

    /// <summary>The connection's own calls are found by their mark alike, apart from the scene's root installers;
    /// the game's are the five areas the connection holds, in their order.</summary>
    [Fact]
    public void The_connections_call_installers_are_found_by_their_mark_and_no_root_installer_among_them()
    {
        Assert.Equal([typeof(PlantedCalls)], DICoreServerInstaller.FindCallInstallers([typeof(PlantedEarlyInstaller), typeof(PlantedCalls), typeof(PlantedUnmarkedInstaller)]));
        Assert.DoesNotContain(typeof(PlantedCalls), DuskwoldInstaller.Find([typeof(PlantedEarlyInstaller), typeof(PlantedCalls)]));
        var refused = Assert.Throws<InvalidOperationException>(() => DICoreServerInstaller.FindCallInstallers([typeof(PlantedConnectionNoInstaller)]));
        Assert.Contains(typeof(PlantedConnectionNoInstaller).FullName!, refused.Message);

        Assert.Equal(["UserCallsInstaller", "ChestCallsInstaller", "PurchaseCallsInstaller", "QuestCallsInstaller", "ProgressCallsInstaller"],
            DICoreServerInstaller.CallInstallers.Value.Select(t => t.Name));
    }

    [ConnectionCalls(8)]
    public sealed class PlantedConnectionNoInstaller;

    [ContentSettings(9)]
    public sealed class PlantedSettings : Installer
    {
        public override void InstallBindings() => Container.BindInstance(9f);
    }

    [ContentSettings(3)]
    public sealed class PlantedSettingsNoInstaller;

    /// <summary>A feature's settings assets are found by their mark alike, apart from the root installers; the
    /// game's are each feature's once, in their keys' order.</summary>
    [Fact]
    public void The_settings_installers_are_found_by_their_mark_and_no_root_installer_among_them()
    {
        Assert.Equal([typeof(PlantedSettings)], DuskwoldSettingsInstallers.Find([typeof(PlantedCalls), typeof(PlantedSettings), typeof(PlantedEarlyInstaller)]));
        Assert.DoesNotContain(typeof(PlantedSettings), DuskwoldInstaller.Find([typeof(PlantedEarlyInstaller), typeof(PlantedSettings)]));
        var refused = Assert.Throws<InvalidOperationException>(() => DuskwoldSettingsInstallers.Find([typeof(PlantedSettingsNoInstaller)]));
        Assert.Contains(typeof(PlantedSettingsNoInstaller).FullName!, refused.Message);

        Assert.Equal(["DungeonsSettingsInstaller", "HeroesUISpritesSettingsInstaller", "PointsOfInterestSettingsInstaller", "ResourcesSettingsInstaller",
                "RotatingEventsSettingsInstaller", "StarsSettingsInstaller", "MineSettingsInstaller"],
            DuskwoldSettingsInstallers.Installers.Value.Select(t => t.Name));
    }

    [Theory]
    [InlineData(typeof(PlantedNoInstaller))]
    [InlineData(typeof(PlantedInstallerWithArguments))]
    public void A_class_marked_a_root_installer_that_no_scene_can_make_is_refused_with_its_name(Type planted)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => DuskwoldInstaller.Find([typeof(PlantedEarlyInstaller), planted]));
        Assert.Contains(planted.FullName!, refused.Message);
        Assert.Contains("[SceneInstaller]", refused.Message);
    }

    [Fact]
    public void A_planted_screen_feature_is_found_and_a_marked_installer_of_no_screens_is_refused()
    {
        Assert.Equal([typeof(PlantedScreens)], GameScreens.Find([typeof(PlantedScreens), typeof(PlantedEarlyInstaller)]));
        var refused = Assert.Throws<InvalidOperationException>(() => GameScreens.Find([typeof(PlantedScreens), typeof(PlantedNoScreens)]));
        Assert.Contains(typeof(PlantedNoScreens).FullName!, refused.Message);
    }

    /// <summary>The game's own scan: each root installer and screen feature once, none sharing a key with another, so
    /// their order never rests on their names; the two the rest take from first.</summary>
    [Fact]
    public void The_game_s_features_are_found_each_at_a_key_of_its_own()
    {
        var roots = DuskwoldInstaller.Installers.Value;
        var screens = GameScreens.Find(GameAssembly.Features);
        Assert.True(roots.Length > 90, $"only {roots.Length} root installers found");
        Assert.True(screens.Length > 20, $"only {screens.Length} screen features found");
        Assert.Equal(roots.Length, roots.Select(t => t.GetCustomAttribute<SceneInstallerAttribute>()!.Order).Distinct().Count());
        Assert.Equal(screens.Length, screens.Select(t => t.GetCustomAttribute<ScreenFeatureAttribute>()!.Order).Distinct().Count());
        Assert.Equal(["ABTestsInstaller", "DuskwoldGameInstaller"], roots.Take(2).Select(t => t.Name));
        Assert.Equal("MainScreensInstaller", screens[0].Name);
    }

    /// <summary>The number prettifier comes right after the videos and right before the template collections.</summary>
    [Fact]
    public void The_number_prettifier_is_installed_between_the_videos_and_the_template_collections()
    {
        var roots = DuskwoldInstaller.Installers.Value.Select(t => t.Name).ToList();
        var prettifier = roots.IndexOf("PrettifierInstaller");
        Assert.True(prettifier > 0, "the prettifier is not among the root installers");
        Assert.Equal(["VideosModuleInstaller", "PrettifierInstaller", "PrefabCollectionLoaderModuleInstaller"], roots.GetRange(prettifier - 1, 3));
    }

    [SpritePainter]
    public static class PlantedPainter
    {
        /// <summary>Takes any "x_" name; a name the narrow rule draws is that rule's.</summary>
        public static readonly SpriteRecipe Alpha = Rule("^x_.+$");

        [PaintedLast]
        public static readonly SpriteRecipe Aardvark = Rule("^.+$");

        [PaintedBefore(typeof(PlantedPainter), nameof(Alpha))]
        public static readonly SpriteRecipe Zulu = Rule("^x_zulu$");

        public static readonly SpriteRecipe Middle = Rule("^m$");
    }

    [SpritePainter]
    public static class PlantedPainterOfNothing
    {
        public static readonly string NotARule = "x";
    }

    [SpritePainter]
    public static class PlantedPainterBeforeNothing
    {
        [PaintedBefore(typeof(PlantedPainter), "Omega")]
        public static readonly SpriteRecipe Only = Rule("^y$");
    }

    [SpritePainter]
    public static class PlantedPainterInALoop
    {
        [PaintedBefore(typeof(PlantedPainterInALoop), nameof(Second))]
        public static readonly SpriteRecipe First = Rule("^a$");

        [PaintedBefore(typeof(PlantedPainterInALoop), nameof(First))]
        public static readonly SpriteRecipe Second = Rule("^b$");
    }

    private static SpriteRecipe Rule(string pattern) => new("planted", new Regex(pattern), _ => null);

    [Fact]
    public void A_planted_painter_s_rules_are_tried_in_their_declared_order_and_by_name_where_none_is_declared()
    {
        var (recipes, before) = GameSprites.Order([typeof(PlantedPainter), typeof(PlantedUnmarkedInstaller)]);

        Assert.Equal([PlantedPainter.Middle, PlantedPainter.Zulu, PlantedPainter.Alpha, PlantedPainter.Aardvark], recipes);
        Assert.Contains((PlantedPainter.Zulu, PlantedPainter.Alpha), before);
        Assert.Contains((PlantedPainter.Middle, PlantedPainter.Aardvark), before);
        Assert.DoesNotContain((PlantedPainter.Middle, PlantedPainter.Alpha), before);
    }

    [Theory]
    [InlineData(typeof(PlantedPainterOfNothing), "has no public static SpriteRecipe")]
    [InlineData(typeof(PlantedPainterBeforeNothing), "PlantedPainter.Omega, which is no painter's rule")]
    [InlineData(typeof(PlantedPainterInALoop), "goes round a loop: PlantedPainterInALoop.")]
    public void A_painter_that_declares_no_rule_or_an_order_that_cannot_be_kept_is_refused(Type planted, string why)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => GameSprites.Order([typeof(PlantedPainter), planted]));
        Assert.Contains(why, refused.Message);
    }
}
