/*
 * Runs the layering checks once over small planted types and their source files and holds the
 * resulting lines in a shared static list, which most tests here only search. Compiled references
 * come from LayeringChecker, and what only the sources show comes from SourceReferences. The
 * forbidden cases look for the line each planted breach must give; the allowed cases look for the
 * absence of lines and close with an exact total. The project reference tests stand apart: they
 * hand ProjectRules a small project file and a list of assembly names.
 */
using System.Xml.Linq;
using Duskwold.Tests.Architecture.Planted.Server;

namespace Duskwold.Tests.Architecture;

/// <summary>The layering check over small planted layers (Planted/): it must name every upward or cross-module
/// reference, whatever form it takes, and nothing that is allowed.</summary>
public class LayeringPlantTests
{
    /// <summary>
    /// The closing dot keeps the match to namespaces below the planted one. The same text starts
    /// the full name of each planted type, so it also serves as the prefix of the lines searched
    /// for.
    /// </summary>
    private const string Root = "Duskwold.Tests.Architecture.Planted.";

    /// <summary>
    /// Rooted at the planted folder, so paths begin with a layer, as in Server/Session.cs. Static
    /// initialisers run in the order they are written: this field and the type list must stay above
    /// the violations built from them.
    /// </summary>
    internal static readonly SourceTree Sources =
        new(Path.Combine(SourceTree.Checkout(), "tests", "Duskwold.Tests", "Architecture", "Planted"));

    /// <summary>
    /// GetTypes also returns nested and compiler-made types, which the lambda case needs. A type
    /// without a namespace gives null here, and the comparison with true drops it.
    /// </summary>
    internal static readonly List<Type> Types = typeof(Session).Assembly.GetTypes()
        .Where(t => t.Namespace?.StartsWith(Root, StringComparison.Ordinal) == true)
        .ToList();

    /// <summary>
    /// Lines from compiled types start with a full type name, lines from the sources with a file
    /// path, so a search by prefix picks out one kind.
    /// </summary>
    private static readonly List<string> Violations =
        [.. LayeringChecker.Check(Types, Sources.Locate), .. SourceReferences.Check(Sources, Types)];

    /// <summary>
    /// The last argument is the end of the line: where the reference sits, then the rule it breaks.
    /// The lambda row has no "its" because the reference sits in a nested compiler-made type, which
    /// the line names instead. Rows with an injected field or a container call fail even for a
    /// Domain/ type, since a view may not be handed one from a module.
    /// </summary>
    [Theory]
    [InlineData("Framework.ByField", "Server.Session", "its field _session: Framework must not use Server")]
    [InlineData("Framework.ByBase", "Server.Session", "its base type: Framework must not use Server")]
    [InlineData("Framework.BySignature", "Server.Session", "its signature of Give: Framework must not use Server")]
    [InlineData("Framework.ByBody", "Server.Session", "its body of Run: Framework must not use Server")]
    [InlineData("Framework.ByLambda", "Server.Session", "body of <Later>b__0_0: Framework must not use Server")]
    [InlineData("Framework.ByGenericArgument", "Server.Session", "its field <Sessions>k__BackingField: Framework must not use Server")]
    [InlineData("Modules.Castle.Domain.CastleRoom", "Modules.Heroes.Services.HeroSystem",
        "its field System: a module uses another module only through its Domain/, not Modules/Heroes/Services")]
    [InlineData("Modules.Castle.Services.CastleBuilder", "Modules.Heroes.Services.HeroSystem",
        "its field _heroes: a module uses another module only through its Domain/, not Modules/Heroes/Services")]
    [InlineData("Modules.Castle.Installer.CastleInstaller", "Modules.Heroes.Installer.HeroesInstaller",
        "its body of Install: a module uses another module only through its Domain/, not Modules/Heroes/Installer")]
    [InlineData("Game.Composition.RootInstaller", "UI.Framework.Menu", "its signature of Install: Game must not use UI")]
    [InlineData("UI.Framework.MenuRoot", "Content.Icons", "its body of Create: UI must not use Content")]
    [InlineData("UI.Screens.Castle.Views.CastleMenu", "Game.Statistics.Services.Statistics",
        "its field _service: the UI uses the game only through an area's Domain/, not Game/Statistics/Services")]
    [InlineData("UI.Screens.Castle.Views.CastleRoomPanel", "Modules.Castle.Domain.ICastleRooms",
        "its injected field _rooms: a view reaches the game through UI models and UI services, not a module's service (Modules/Castle/Domain)")]
    [InlineData("UI.Framework.Widgets.HeroBadge", "Modules.Heroes.Domain.IHero",
        "its injected field _hero: a view reaches the game through UI models and UI services, not a module's service (Modules/Heroes/Domain)")]
    [InlineData("UI.Shell.Popups.PopupLayer", "UI.Screens.Shop.Views.ShopMenu",
        "its field _shop: the UI's Shell lies under the screens and uses none of them, not UI/Screens/Shop/Views")]
    [InlineData("UI.Screens.Castle.Views.CastleHeroLabel", "Modules.Heroes.Domain.IHero",
        "its container call in body of Find: a view reaches the game through UI models and UI services, not a module's service (Modules/Heroes/Domain)")]
    [InlineData("UI.Screens.Castle.Views.CastleRoomLabel", "Modules.Heroes.Domain.IHero",
        "its container call in body of Find: a view reaches the game through UI models and UI services, not a module's service (Modules/Heroes/Domain)")]
    public void An_upward_or_cross_module_reference_is_named_with_the_type_and_where_it_is(string from, string to, string where)
    {
        // The checker keeps one line for each pair of types, so a second match throws. The opening
        // bracket after each name ends it, so a longer name with the same start does not match.
        var line = Violations.SingleOrDefault(v => v.StartsWith(Root + from + " (", StringComparison.Ordinal)
                                                   && v.Contains(" uses " + Root + to + " (", StringComparison.Ordinal));

        Assert.NotNull(line);
        // Only the first place seen is kept for a pair, so a planted type given a second reference
        // to the same target may report another place than the row expects.
        Assert.Contains(where, line);
    }

    /// <summary>What the compiled code does not keep: constants and enum members are copied in, a using static
    /// names its type for the compiler only.</summary>
    [Theory]
    [InlineData("Framework/ByConstant.cs", "Session.Limit (Server/Session.cs), a constant: Framework must not use Server")]
    [InlineData("Framework/ByEnumMember.cs", "SessionMode.Offline (Server/Session.cs), a constant: Framework must not use Server")]
    [InlineData("Framework/ByUsingStatic.cs", Root + "Server.Session (Server/Session.cs) in a using static: Framework must not use Server")]
    [InlineData("Modules/Castle/Services/CastleLimits.cs",
        "HeroSystem.MaxHeroes (Modules/Heroes/Services/HeroSystem.cs), a constant: a module uses another module only through its Domain/, not Modules/Heroes/Services")]
    [InlineData("UI/Framework/MenuIcons.cs", "Icons.Gift (Content/Icons.cs), a constant: UI must not use Content")]
    public void A_reference_only_the_source_shows_is_named_with_its_file(string file, string use) =>
        Assert.Contains(file + " uses " + use, Violations);

    /// <summary>The engine's backends are the engine's: the game reads the input, the clipboard and the screen
    /// through the engine's services.</summary>
    [Fact]
    public void A_type_of_the_game_that_holds_an_engine_backend_is_named()
    {
        // Only the compiled line can match, since the source line for the same class starts with
        // its file path.
        var line = Violations.SingleOrDefault(v => v.StartsWith(Root + "Modules.Castle.Domain.CastleWindow (", StringComparison.Ordinal));

        // The source tree does not locate the engine's type, so the line says "the engine" where a
        // path would stand, and the rule is chosen by the type's namespace.
        Assert.Equal(Root + "Modules.Castle.Domain.CastleWindow (Modules/Castle/Domain/CastleWindow.cs) uses Duskwold.Engine.Backends.IWindowBackend (the engine)"
                     + " in its field _window: the game reads the window and the input through the engine's services, not its backends (Duskwold.Engine.Backends)", line);
        // The source check reports the namespace named in the file as a line of its own, so this
        // one class adds two to the total.
        Assert.Contains("Modules/Castle/Domain/CastleWindow.cs names Duskwold.Engine.Backends: the game reads the window and the input through the engine's services, not its backends (Duskwold.Engine.Backends)", Violations);
    }

    [Fact]
    public void References_that_point_down_or_reach_a_domain_are_allowed()
    {
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "Server.UsesFramework ", StringComparison.Ordinal));
        // Content has no layers listed above it, so its references break no rule.
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "Content.", StringComparison.Ordinal));
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "Game.Statistics.", StringComparison.Ordinal));
        // a module may reach another's domain
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "Modules.", StringComparison.Ordinal)
                                               && v.Contains("uses " + Root + "Modules.Heroes.Domain.IHero", StringComparison.Ordinal));
        // Without a bracket after the name, this also covers longer names that start the same way.
        Assert.DoesNotContain(Violations, v => v.Contains("uses " + Root + "Game.Statistics.Domain.IStatistics", StringComparison.Ordinal));
        Assert.DoesNotContain(Violations, v => v.Contains("uses " + Root + "Modules.Castle.Domain.CastleRoom", StringComparison.Ordinal));
        // a view may be handed its screens' UI service, and hold a module's interface the container did not hand it
        Assert.DoesNotContain(Violations, v => v.Contains("uses " + Root + "UI.Screens.Castle.Services.ICastleUIService", StringComparison.Ordinal));
        // The one line is the injected ICastleRooms.
        Assert.Single(Violations, v => v.StartsWith(Root + "UI.Screens.Castle.Views.CastleRoomPanel ", StringComparison.Ordinal));
        // a UI service may be handed a module's service and ask the container for one
        Assert.DoesNotContain(Violations, v => v.StartsWith(Root + "UI.Screens.Castle.Services.", StringComparison.Ordinal));
        // 17 type pairs and 5 source references from the two theories, plus the 2 lines for
        // CastleWindow. A newly planted breach must raise this number and get its own row.
        Assert.Equal(24, Violations.Count);
    }

    /// <summary>
    /// A null reference stands for a project file with no references, so the breach must be found
    /// in the compiled names alone.
    /// </summary>
    [Theory]
    [InlineData("Duskwold.Engine", "../Duskwold.Rules/Duskwold.Rules.csproj", new string[0],
        "Duskwold.Engine references Duskwold.Rules in its project file")]
    [InlineData("Duskwold.Rules", "../Duskwold.Engine/Duskwold.Engine.csproj", new string[0],
        "Duskwold.Rules references Duskwold.Engine in its project file")]
    [InlineData("Duskwold.Engine.Raylib", "../Duskwold/Duskwold.csproj", new[] { "Duskwold.Engine" },
        "Duskwold.Engine.Raylib references Duskwold in its project file")]
    [InlineData("Duskwold.Engine", null, new[] { "Duskwold.Rules" }, "Duskwold.Engine references Duskwold.Rules in its compiled assembly")]
    [InlineData("Duskwold", "../Duskwold.Engine.Raylib/Duskwold.Engine.Raylib.csproj", new[] { "Duskwold.Engine", "Duskwold.Rules" },
        "Duskwold references Duskwold.Engine.Raylib in its project file")]
    public void A_project_reference_upward_is_named_even_when_the_compiled_assembly_keeps_none(
        string project, string? reference, string[] compiled, string expected)
    {
        // The second reference, to the project's own tests, must not be reported.
        var file = XDocument.Parse(reference == null
            ? "<Project />"
            : $"<Project><ItemGroup><ProjectReference Include=\"{reference}\" /><ProjectReference Include=\"../{project}.Tests/{project}.Tests.csproj\" /></ItemGroup></Project>");

        // Compares the whole list, so the permitted compiled names in a row, such as
        // Duskwold.Engine for the Raylib project, must add nothing.
        Assert.Equal([expected], ProjectRules.Violations(project, file, compiled));
    }

    [Fact]
    public void The_raylib_backend_may_reference_the_engine()
    {
        var file = XDocument.Parse("<Project><ItemGroup><ProjectReference Include=\"../Duskwold.Engine/Duskwold.Engine.csproj\" /></ItemGroup></Project>");

        Assert.Empty(ProjectRules.Violations("Duskwold.Engine.Raylib", file, ["Duskwold.Engine", "System.Runtime"]));
    }
}
