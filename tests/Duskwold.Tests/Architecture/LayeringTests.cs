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
        // the Mine screens' views
        new("Duskwold.UI.Screens.Mine.Views.MineCellWidget", "Duskwold.Modules.ItemDrag.Domain.IItemDragHandlerService", Later),
        new("Duskwold.UI.Screens.Mine.Views.MineMenu", "Duskwold.Modules.Jewels.Domain.IJewelsService", Later),
        new("Duskwold.UI.Screens.Mine.Views.MineMenuController", "Duskwold.Modules.ItemDrag.Domain.IItemDragHandlerService", Later),
        new("Duskwold.UI.Screens.Mine.Views.MinePickaxeGeneratorWidget", "Duskwold.Modules.ResourceGenerators.Domain.IResourceGeneratorsSystem", Later),
        new("Duskwold.UI.Screens.Mine.Views.MineToolDraggableWidget", "Duskwold.Modules.ItemDrag.Domain.IItemDragHandlerService", Later),
        new("Duskwold.UI.Screens.Mine.Views.MineToolDraggableWidget", "Duskwold.Modules.Mine.Domain.DuskwoldMineSettings", Later),
        // the Shop screens' views
        new("Duskwold.UI.Screens.Shop.Views.FullscreenOfferMenu", "Duskwold.Modules.ABTests.Domain.IShopTypeABTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.FullscreenOfferWidget", "Duskwold.Modules.ABTests.Domain.INoAdsTypeAbTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.InAppContentWidget", "Duskwold.Modules.ABTests.Domain.IShopTypeABTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.NoAdsManagerInAppWidget", "Duskwold.Modules.ABTests.Domain.INoAdsTypeAbTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.ShopArcaneWidget", "Duskwold.Modules.ABTests.Domain.IShopTypeABTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.ShopOfferWidget", "Duskwold.Modules.ABTests.Domain.INoAdsTypeAbTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.ShopTabContentWidget", "Duskwold.Modules.ABTests.Domain.IShopTypeABTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.StorageBoxInAppWidget", "Duskwold.Modules.ABTests.Domain.IShopTypeABTestService", Later),
        new("Duskwold.UI.Screens.Shop.Views.StoreCatalogueListener", "Duskwold.Modules.CyclicOffers.Domain.IShopListeningMenus", Later),
        // the Witch screens' views
        new("Duskwold.UI.Screens.Witch.Views.WitchBetIndicatorConditions", "Duskwold.Modules.News.Domain.INewsService", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchBetIndicatorConditions", "Duskwold.Modules.Witch.Domain.IWitchBetsRepository", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchFooterWidget", "Duskwold.Modules.News.Domain.INewsService", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchMonsterEyesWidget", "Duskwold.Modules.Currencies.Domain.ICurrencyService", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchMonsterEyesWidget", "Duskwold.Modules.CurrencyRewards.Domain.ICurrencyRewardsInFlight", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchMonsterEyesWidget", "Duskwold.Modules.ResourceGenerators.Domain.IResourceGeneratorsSystem", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchRewardMultiplierProgressWidget", "Duskwold.Modules.Witch.Domain.IWitchMultipliersService", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchVideoPopupControllerBase`1", "Duskwold.Modules.Purchases.Domain.IPurchaseService", Later),
        new("Duskwold.UI.Screens.Witch.Views.WitchVideoPopupNoAdsWidget", "Duskwold.Modules.ABTests.Domain.INoAdsTypeAbTestService", Later),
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
