/*
 * Runs FolderCycles over the planted sources and types and compares the loops it reports with the
 * text expected for them. The slice tests share one list of loops, while the module test asks for
 * its own. Expected texts hold type names, paths and the kind of use, so renaming or moving a
 * planted type, or adding an arrow between slices, means changing them too.
 */
namespace Duskwold.Tests.Architecture;

/// <summary>The UI's loops over the planted layers (Planted/UI: each screen slice, and the framework and the shell as
/// one folder each): each loop is named with every arrow that closes it, an arrow one way is not; the modules' loops
/// (Planted/Modules) are read alike.</summary>
public class SliceCyclePlantTests
{
    private const string Root = "Duskwold.Tests.Architecture.Planted.";

    /// <summary>
    /// Both inputs are needed: the types show compiled uses such as fields and base types, the
    /// sources show copied constants such as TradeMenu.Id.
    /// </summary>
    private static readonly List<string> Loops = FolderCycles.Slices(LayeringPlantTests.Sources, LayeringPlantTests.Types);

    /// <summary>
    /// The name &lt;Later&gt;b__0_0 is the one the compiler gives the lambda in EventMenu.Later, so
    /// adding members before it can change the number.
    /// </summary>
    [Theory]
    [InlineData("Exchanges, Friends",
        "Exchanges → Friends: " + Root + "UI.Screens.Exchanges.Views.TradeMenu (UI/Screens/Exchanges/Views/TradeMenu.cs) uses " + Root + "UI.Screens.Friends.Views.FriendsList (UI/Screens/Friends/Views/FriendsList.cs) in its field _friends",
        "Friends → Exchanges: UI/Screens/Friends/Views/FriendsList.cs uses TradeMenu.Id (UI/Screens/Exchanges/Views/TradeMenu.cs), a constant")]
    [InlineData("Events, Rankings, Vips",
        "Events → Vips: " + Root + "UI.Screens.Events.Views.EventMenu (UI/Screens/Events/Views/EventMenu.cs) uses " + Root + "UI.Screens.Vips.Views.VipPopup (UI/Screens/Vips/Views/VipPopup.cs) in its body of <Later>b__0_0",
        "Rankings → Events: " + Root + "UI.Screens.Rankings.Views.RankingMenu (UI/Screens/Rankings/Views/RankingMenu.cs) uses " + Root + "UI.Screens.Events.Views.EventMenu (UI/Screens/Events/Views/EventMenu.cs) in its base type",
        "Vips → Rankings: " + Root + "UI.Screens.Vips.Views.VipPopup (UI/Screens/Vips/Views/VipPopup.cs) uses " + Root + "UI.Screens.Rankings.Views.RankingMenu (UI/Screens/Rankings/Views/RankingMenu.cs) in its signature of Show")]
    [InlineData("Framework, Shell",
        "Framework → Shell: " + Root + "UI.Framework.PopupHost (UI/Framework/PopupHost.cs) uses " + Root + "UI.Shell.Popups.PopupFrame (UI/Shell/Popups/PopupFrame.cs) in its field _frame",
        "Shell → Framework: " + Root + "UI.Shell.Popups.PopupFrame (UI/Shell/Popups/PopupFrame.cs) uses " + Root + "UI.Framework.Menu (UI/Framework/Menu.cs) in its field _menu")]
    public void A_loop_of_slices_is_named_with_each_arrow_that_closes_it(string slices, params string[] arrows)
    {
        // The heading must match whole, with the slices in this order; a second loop with the same
        // heading would throw here.
        var loop = Loops.SingleOrDefault(l => l.StartsWith($"the slices {slices} reach each other:\n", StringComparison.Ordinal));

        Assert.NotNull(loop);
        // The first line is the heading; the rest must equal the arrows in order, each indented by
        // two spaces, with none left over.
        Assert.Equal(arrows.Select(a => "  " + a), loop.Split('\n').Skip(1));
    }

    [Fact]
    public void An_arrow_one_way_makes_no_loop()
    {
        // The three are Exchanges with Friends, Events with Rankings and Vips, and Framework with
        // Shell.
        Assert.Equal(3, Loops.Count);
        // ShopMenu holds CastleMenu and nothing in the castle's slice points back, so neither name
        // may show in a loop's text.
        Assert.DoesNotContain(Loops, l => l.Contains("Shop", StringComparison.Ordinal) || l.Contains("Castle", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_modules_that_reach_each_other_s_domain_are_a_loop()
    {
        var loop = Assert.Single(FolderCycles.Modules(LayeringPlantTests.Sources, LayeringPlantTests.Types));

        Assert.Equal("Castle, Heroes", loop.Members);
        // Several castle types reach the heroes, so the text is checked only up to the arrow, not
        // for which use it cites.
        Assert.StartsWith("the modules Castle, Heroes reach each other:\n  Castle → Heroes: ", loop.Text, StringComparison.Ordinal);
        Assert.Contains("\n  Heroes → Castle: " + Root + "Modules.Heroes.Domain.HeroQuarters (Modules/Heroes/Domain/HeroQuarters.cs) uses "
                        + Root + "Modules.Castle.Domain.CastleRoom (Modules/Castle/Domain/CastleRoom.cs) in its ", loop.Text, StringComparison.Ordinal);
    }
}
