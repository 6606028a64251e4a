using System.Reflection;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Game.Composition;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens;

namespace Duskwold.Playthrough;

/// <summary>
/// docs/composition.md and the save sections of docs/architecture.md are read off the running game scene, so they
/// cannot drift: the installers the root order and the screens name, every stand-in bound, the tasks the game scene
/// is entered with, and what the save sections' part says of the sections bound.
/// </summary>
public sealed partial class DocsMatchTheCompositionPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    private sealed record Composition(
        List<string> Root,
        List<(string Contract, string StandIn, string BoundBy)> StandIns,
        List<ISaveSection> SaveSections,
        List<string> EnterTasks);

    /// <summary>The game scene as it runs: read in a frame while it is loaded, since quitting unloads it.</summary>
    private Composition Read()
    {
        Composition? read = null;
        Exception? failed = null;
        var boot = _device.Start(b =>
        {
            if (b.FramesPlaying < 2 || b.GameScene is not { } scene)
                return false;
            try
            {
                read = Read(scene);
            }
            catch (Exception e)
            {
                // the engine logs what a frame throws and goes on: keep it for the test
                failed = e;
            }
            return true;
        });
        if (failed != null)
            throw new InvalidOperationException("reading the game scene failed", failed);
        return read ?? throw new InvalidOperationException("the game scene never played:\n" + boot.Output);
    }

    private static Composition Read(DiContainer scene)
    {
        var installers = scene.Installers;
        var root = installers.Select((run, index) => (run, index)).Single(r => r.run.Installer is DuskwoldInstaller).index;
        var order = installers.Where(r => r.Parent == root)
            .Select(r => r.Installer.GetType().Name).ToList();
        var standIns = new List<(string, string, string)>();
        var bindings = scene.Bindings.ToList();
        // a contract bound several times is a list (save sections, start-up tasks), never a port a stand-in answers
        var lists = bindings.GroupBy(b => (b.Contract, b.Id)).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        foreach (var binding in bindings)
        {
            if (!binding.Contract.IsInterface || lists.Contains((binding.Contract, binding.Id))
                || binding.Contract.Namespace!.StartsWith("Duskwold.Engine", StringComparison.Ordinal)
                || binding.Contract.Namespace.StartsWith("System", StringComparison.Ordinal))
                continue;
            var made = binding.ConcreteType ?? Resolve(scene, binding)?.GetType();
            if (made != null && typeof(StandIn).IsAssignableFrom(made))
                standIns.Add((binding.Contract.Name, made.Name, BoundBy(installers, binding.Installer)));
        }
        var sections = scene.ResolveAll<ISaveSection>().ToList();
        var enter = scene.Resolve<Scene>().Find("Enter Tasks")!.GetComponent<TaskManager>()!.tasks.Select(t => t.ToString()).ToList();
        return new Composition(order, standIns, sections, enter);
    }

    private static object? Resolve(DiContainer scene, BindingInfo binding) => binding.Id is { } id
        ? typeof(DiContainer).GetMethod(nameof(DiContainer.ResolveId))!.MakeGenericMethod(binding.Contract).Invoke(scene, [id])
        : scene.Resolve(binding.Contract);

    /// <summary>The installer that made a binding, by the name the docs give it: a screen feature for its phases.</summary>
    private static string BoundBy(IReadOnlyList<InstallerRun> installers, int index) => index < 0 ? "(none)"
        : installers[index].Installer is ScreenPhase phase ? phase.Feature.GetType().Name : installers[index].Installer.GetType().Name;

    private static string Doc(string page)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "docs", page)))
            folder = folder.Parent;
        return File.ReadAllText(Path.Combine(folder?.FullName ?? throw new FileNotFoundException("docs/" + page), "docs", page));
    }

    /// <summary>The lines of one "## " section of a page.</summary>
    private static string[] Section(string page, string title)
    {
        var text = Doc(page);
        var start = text.IndexOf("\n## " + title + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"docs/{page} has no section \"{title}\"");
        var end = text.IndexOf("\n## ", start + 4, StringComparison.Ordinal);
        return text[start..(end < 0 ? text.Length : end)].Split('\n');
    }

    private static List<string> Names(string cell) => Backticked().Matches(cell).Select(m => m.Groups[1].Value).ToList();

    [GeneratedRegex("`([A-Za-z0-9_]+)`")]
    private static partial Regex Backticked();

    [Fact]
    public void The_composition_page_names_installers_in_their_order_and_every_bound_stand_in()
    {
        var composition = Read();

        // the root order: the installers the page names are in the root list, in the order the page gives them
        var rootNamed = Names(string.Join("\n", Section("composition.md", "The root order"))).Where(n => n.EndsWith("Installer", StringComparison.Ordinal)).Distinct().ToList();
        Assert.NotEmpty(rootNamed);
        Assert.Equal(rootNamed, composition.Root.Where(rootNamed.Contains));

        // the screens: the installers the page names are screen features, the first of them the first in the list
        var features = new GameScreens().Features.Select(f => f.GetType().Name).ToList();
        var screensNamed = Names(string.Join("\n", Section("composition.md", "The screens"))).Where(n => n.EndsWith("Installer", StringComparison.Ordinal)).ToList();
        Assert.All(screensNamed, n => Assert.Contains(n, features));
        Assert.Equal(features[0], screensNamed.First());

        // every stand-in bound in the game scene has its row: its port among the row's ports, bound by the installer named
        var rows = Section("composition.md", "Stand-ins").Where(l => l.StartsWith("| `", StringComparison.Ordinal)).Select(l => l.Split('|'))
            .Select(c => (Ports: Names(c[1]), StandIn: Names(c[2]).First(), BoundBy: Names(c[3]).FirstOrDefault() ?? "")).ToList();
        Assert.All(composition.StandIns, bound => Assert.True(rows.Any(r => r.StandIn == bound.StandIn && r.Ports.Contains(bound.Contract) && r.BoundBy == bound.BoundBy),
            $"docs/composition.md has no stand-in row for {bound.Contract} answered by {bound.StandIn}, bound by {bound.BoundBy}"));
        // and no row names a type the game does not have
        var types = typeof(GameScreens).Assembly.GetTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        Assert.All(rows, r => Assert.True(types.Contains(r.StandIn) && types.Contains(r.BoundBy), $"a stand-in row names {r.StandIn} or {r.BoundBy}, which the game does not have"));
    }

    [Fact]
    public void The_composition_page_names_every_task_the_game_scene_is_entered_with()
    {
        var composition = Read();

        var named = Names(string.Join("\n", Section("composition.md", "Entering the game scene"))).ToHashSet(StringComparer.Ordinal);
        Assert.True(composition.EnterTasks.Count > 20, $"only {composition.EnterTasks.Count} enter tasks read");
        var unnamed = composition.EnterTasks.Where(t => !named.Contains(t)).ToList();
        Assert.True(unnamed.Count == 0, "docs/composition.md does not name the enter tasks " + string.Join(", ", unnamed));
    }

    /// <summary>The page lists no bound section (each declares its own place): what it still says of them holds. The
    /// example section is bound, at the places its code shows, and every key the part quotes is a bound one.</summary>
    [Fact]
    public void The_architecture_page_shows_a_bound_save_section_at_its_place_and_quotes_only_bound_keys()
    {
        var composition = Read();

        var text = Doc("architecture.md");
        var start = text.IndexOf("\n### Save section\n", StringComparison.Ordinal);
        Assert.True(start >= 0, "docs/architecture.md has no part \"Save section\"");
        var part = text[start..text.IndexOf("\n### ", start + 5, StringComparison.Ordinal)];
        var example = SavePlaceExample().Match(part);
        Assert.True(example.Success, "the save sections' part shows no section marked with its place");
        var shown = composition.SaveSections.SingleOrDefault(s => s.GetType().Name == example.Groups["type"].Value);
        Assert.True(shown != null, $"the page shows {example.Groups["type"].Value}, which the game scene does not bind");
        var place = shown.GetType().GetCustomAttribute<SavePlaceAttribute>()!;
        var declared = string.Join(", ", Enum.GetValues<SavePhase>().Where(p => place.Of(p) != SavePlaceAttribute.None).Select(p => $"{p} = {place.Of(p)}"));
        Assert.Equal(declared, example.Groups["place"].Value);
        var keys = composition.SaveSections.Select(s => s.Key).ToHashSet(StringComparer.Ordinal);
        var quoted = Regex.Matches(part, "\"([a-z][A-Za-z]+)\"").Select(m => m.Groups[1].Value).Distinct().ToList();
        Assert.Contains(shown.Key, quoted);
        Assert.All(quoted, key => Assert.True(keys.Contains(key), $"the save sections' part quotes \"{key}\", which no bound section has"));
    }

    [GeneratedRegex(@"\[SavePlace\((?<place>[^)]*)\)\]\s*public sealed class (?<type>\w+)")]
    private static partial Regex SavePlaceExample();
}
