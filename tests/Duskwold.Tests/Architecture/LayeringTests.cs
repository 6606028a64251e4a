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

    [Fact]
    public void No_arrow_of_the_game_points_up()
    {
        var violations = LayeringChecker.Check(LayeringChecker.TypesOf(Game), Sources.Locate)
            .Concat(SourceReferences.Check(Sources, LayeringChecker.TypesOf(Game)))
            .ToList();

        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void No_two_screen_slices_reach_each_other()
    {
        var loops = FolderCycles.Slices(Sources, LayeringChecker.TypesOf(Game));

        Assert.True(loops.Count == 0, "a slice reaches another only through a port it does not call back:\n" + string.Join("\n", loops));
    }

    /// <summary>
    /// The groups of modules still kept reaching each other, each with why (its members in name order). Every other
    /// module reaches others only through ports that do not call back; a kept group that grows, a new group, and a
    /// group that was broken (smaller or gone, so its line here goes too) all fail.
    /// </summary>
    private static readonly Dictionary<string, string> KeptModuleLoops = new()
    {
        ["Battles, Buildings, Castle, CastleImprovements, "
         + "ChestRewards, Chests, Cities, Collections, Currencies, CurrencyRewards, "
         + "DailyGenerators, Dungeons, GlobalBonuses, Heroes, Improvements, LocalQuests, "
         + "PointsOfInterest, PrestigeVillages, Purchases, ResourceGenerators, RotatingEvents, "
         + "Travel, Tutorials, Villagers, VisualBattle, Witch"] =
            "the village's play: each module's events emitter tells the others of its changes by calling their systems "
            + "(quests count buildings and battles, heroes and buildings pay currencies, rewards land in the city); "
            + "it is broken apart one notice at a time, each behind a listener port of the module that tells "
            + "(a house's level to the walkers, the castle's entry to the visitors, a purchase to the offers; the witch's raid "
            + "is started by the game, not by the witch reaching the raids; the advisors answer the heroes which attribute "
            + "a room reads; the cities give the slots their views' slots; "
            + "the chest paths start and stop through a game port of their own, not the chests')",
        ["Friends, Mail, PlayerExchange"] =
            "the inbox shows friend requests and exchange offers as mails, and answering one acts in its module, "
            + "which sends the mail of its answer: one social feature in three folders",
    };

    [Fact]
    public void No_two_modules_reach_each_other_but_the_kept_groups()
    {
        var loops = FolderCycles.Modules(Sources, LayeringChecker.TypesOf(Game));

        var unkept = loops.Where(l => !KeptModuleLoops.ContainsKey(l.Members)).Select(l => l.Text).ToList();
        var broken = KeptModuleLoops.Keys.Where(k => loops.All(l => l.Members != k)).ToList();
        Assert.True(unkept.Count == 0, "a module reaches another only through a port it does not call back:\n" + string.Join("\n", unkept));
        Assert.True(broken.Count == 0, "these kept groups are no longer loops as listed; list what is left of them:\n" + string.Join("\n", broken));
    }

    /// <summary>
    /// The feature slices the HUD still uses, each with why: none now. Every feature puts its part on the header, the
    /// footer or the notification strip, and what it opens after the city's welcome, through the shell's ports
    /// (<c>UI/Shell/Hud</c>) from its own folders; a new arrow from the HUD fails, and so does one listed here that went.
    /// </summary>
    private static readonly Dictionary<string, string> KeptHudArrows = new();

    [Fact]
    public void The_hud_uses_no_feature_slice_but_those_it_still_composes_itself()
    {
        var arrows = FolderCycles.SliceArrowsFrom(Sources, LayeringChecker.TypesOf(Game), "Hud")
            .Where(a => a.Key is not ("Framework" or "Shell")).ToList();

        var unkept = arrows.Where(a => !KeptHudArrows.ContainsKey(a.Key)).Select(a => $"  Hud → {a.Key}: {a.Value}").ToList();
        var gone = KeptHudArrows.Keys.Where(k => arrows.All(a => a.Key != k)).ToList();
        Assert.True(unkept.Count == 0, "a feature's widget on the header or the footer is its own entry (UI/Shell/Hud), not the HUD's:\n" + string.Join("\n", unkept));
        Assert.True(gone.Count == 0, "the HUD no longer uses these slices; take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_type_of_the_game_is_found_in_its_source_folder()
    {
        var unplaced = LayeringChecker.TypesOf(Game)
            .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<'))
            .Where(t => Sources.Locate(t) == null)
            .Select(t => t.FullName)
            .ToList();

        Assert.True(unplaced.Count == 0, string.Join("\n", unplaced));
    }

    [Theory]
    [InlineData("Duskwold.Engine")]
    [InlineData("Duskwold.Engine.Raylib")]
    [InlineData("Duskwold.Rules")]
    [InlineData("Duskwold")]
    public void The_engine_and_the_rules_know_nothing_of_the_game_and_the_game_no_backend(string name)
    {
        var compiled = name switch
        {
            "Duskwold.Engine" => typeof(EngineLoop).Assembly,
            "Duskwold.Rules" => typeof(ErrorCodes).Assembly,
            "Duskwold" => Game,
            _ => null,
        };
        var projectFile = XDocument.Load(Path.Combine(SourceTree.Checkout(), "src", name, name + ".csproj"));

        var violations = ProjectRules.Violations(name, projectFile,
            compiled?.GetReferencedAssemblies().Select(a => a.Name!) ?? []);

        Assert.Empty(violations);
    }
}
