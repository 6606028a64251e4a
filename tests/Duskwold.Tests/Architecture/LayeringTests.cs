using System.Reflection;
using System.Xml.Linq;
using Duskwold.Engine;
using Duskwold.Framework;
using Duskwold.Rules.Protocol;

namespace Duskwold.Tests.Architecture;

public class LayeringTests
{
    private static readonly Assembly Game = typeof(FrameworkLog).Assembly;
    private static readonly SourceTree Sources = SourceTree.OfTheGame();

    /// <summary>Why a view below is still handed a module's service: it was written before views reached the game
    /// only through their screens' UI models and UI services, and it moves behind them with its screens.</summary>
    private const string Later = "a view handed a module's service before the rule; it moves behind its screens' UI services";

    /// <summary>References that stay for now, each with why. Every other reference the rules refuse was mended at its
    /// cause; the views below are the ones left of the rule that a view is handed no module's service, and none may
    /// join them.</summary>
    private static readonly AllowedReference[] Allowed =
    [
        // the Attack screens' views
        new("Duskwold.UI.Screens.Attack.Views.AttackMenuController", "Duskwold.Modules.Camera.Domain.ICameraService", Later),
        new("Duskwold.UI.Screens.Attack.Views.AttackMenuController", "Duskwold.Modules.Select2d.Domain.ISelect2dService", Later),
        new("Duskwold.UI.Screens.Attack.Views.AttackSummaryPopupController", "Duskwold.Modules.CurrencyRewards.Domain.ICurrencyRewardGrants", Later),
        new("Duskwold.UI.Screens.Attack.Views.AttackTargetMenuController", "Duskwold.Modules.Tutorials.Domain.ITutorialsSystem", Later),
        // the Buildings screens' views
        new("Duskwold.UI.Screens.Buildings.Views.BuildingLevelUpWidgetBuildingState", "Duskwold.Modules.TimeToGems.Domain.ITimeToGemsService", Later),
        new("Duskwold.UI.Screens.Buildings.Views.HouseResourcesWidget", "Duskwold.Modules.Buildings.Domain.IBuildingsSystem", Later),
        new("Duskwold.UI.Screens.Buildings.Views.ImprovementWidget", "Duskwold.Modules.Currencies.Domain.ICurrencyService", Later),
        new("Duskwold.UI.Screens.Buildings.Views.QueueBuildingPanelWidget", "Duskwold.Modules.Buildings.Domain.IBuildingsSystem", Later),
        new("Duskwold.UI.Screens.Buildings.Views.QueueBuildingPanelWidget", "Duskwold.Modules.Currencies.Domain.ICurrencyService", Later),
        new("Duskwold.UI.Screens.Buildings.Views.TierUpMenu", "Duskwold.Modules.Currencies.Domain.ICurrencyService", Later),
        new("Duskwold.UI.Screens.Buildings.Views.TierUpMenuController", "Duskwold.Modules.Buildings.Domain.IBuildingsSystem", Later),
        // the Castle screens' views
        new("Duskwold.UI.Screens.Castle.Views.CastleMainMenu", "Duskwold.Modules.Camera.Domain.ICameraService", Later),
        new("Duskwold.UI.Screens.Castle.Views.CastleRoomLevelUpWidgetStepState", "Duskwold.Modules.Currencies.Domain.ICurrencyService", Later),
        // the Chests screens' views
        new("Duskwold.UI.Screens.Chests.Views.ChestContentInfoPopupController", "Duskwold.Modules.ChestRewards.Domain.IChestRewardsService", Later),
        new("Duskwold.UI.Screens.Chests.Views.ChestContentInfoPopupController", "Duskwold.Modules.LocalQuests.Domain.IUpdateQuestsGameService", Later),
        // the Collections screens' views
        new("Duskwold.UI.Screens.Collections.Views.CollectionCardIndicatorConditions", "Duskwold.Modules.Collections.Domain.ICollectionSystem", Later),
        new("Duskwold.UI.Screens.Collections.Views.CollectionCardIndicatorConditions", "Duskwold.Modules.News.Domain.INewsService", Later),
        new("Duskwold.UI.Screens.Collections.Views.CollectionIndicatorConditions", "Duskwold.Modules.Collections.Domain.ICollectionSystem", Later),
        new("Duskwold.UI.Screens.Collections.Views.CollectionIndicatorConditions", "Duskwold.Modules.News.Domain.INewsService", Later),
        // the Dungeons screens' views
        new("Duskwold.UI.Screens.Dungeons.Views.BlessingSelectionPopupController", "Duskwold.Modules.Currencies.Domain.ICurrencyPayCostsService", Later),
        new("Duskwold.UI.Screens.Dungeons.Views.DungeonPurchaseHeroSlotPopupController", "Duskwold.Modules.Purchases.Domain.IPurchaseService", Later),
    ];

    [Fact]
    public void No_arrow_of_the_game_points_up()
    {
        var violations = LayeringChecker.Check(LayeringChecker.TypesOf(Game), Sources.Locate)
            .Concat(SourceReferences.Check(Sources, LayeringChecker.TypesOf(Game)))
            .ToList();

        var (left, gone) = AllowedReference.Sift(violations, Allowed);

        Assert.True(left.Count == 0, string.Join("\n", left));
        Assert.True(gone.Count == 0, "allowed, but no longer made (take it off the list):\n" + string.Join("\n", gone));
    }

    [Fact]
    public void No_two_screen_slices_reach_each_other()
    {
        var loops = SliceCycles.Check(Sources, LayeringChecker.TypesOf(Game));

        Assert.True(loops.Count == 0, "a slice reaches another only through a port it does not call back:\n" + string.Join("\n", loops));
    }

    [Fact]
    public void Every_type_of_the_game_is_found_in_its_source_folder()
    {
        var unplaced = LayeringChecker.TypesOf(Game)
            .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<') && t.Namespace != null)
            .Where(t => Sources.Locate(t) == null)
            .Select(t => t.FullName)
            .ToList();

        Assert.True(unplaced.Count == 0, string.Join("\n", unplaced));
    }

    [Theory]
    [InlineData("Duskwold.Engine")]
    [InlineData("Duskwold.Engine.Raylib")]
    [InlineData("Duskwold.Rules")]
    public void The_engine_and_the_rules_know_nothing_of_the_game(string name)
    {
        var compiled = name switch
        {
            "Duskwold.Engine" => typeof(EngineLoop).Assembly,
            "Duskwold.Rules" => typeof(ErrorCodes).Assembly,
            _ => null,
        };
        var projectFile = XDocument.Load(Path.Combine(SourceTree.Checkout(), "src", name, name + ".csproj"));

        var violations = ProjectRules.Violations(name, projectFile,
            compiled?.GetReferencedAssemblies().Select(a => a.Name!) ?? []);

        Assert.Empty(violations);
    }
}
