namespace Duskwold.App.Tests;

/// <summary>Every binding of the real game's contexts can be made, lazy ones included, so a feature's missing
/// dependency fails here rather than when a player first opens it.</summary>
public sealed class ContextValidationTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-validate-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void TheAppWideContextAndEverySceneContextResolveEveryBinding()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _data, Seed = 5 }, TextWriter.Null, TextWriter.Null);
        var loop = app.Start();
        try
        {
            loop.RunFrame();
            loop.ProjectContainer.Validate();
            var scenes = loop.Scenes.RegisteredNames.ToList();
            Assert.Contains(StartupScene.SceneName, scenes);
            foreach (var name in scenes)
            {
                loop.Scenes.Validate(name);
            }
        }
        finally
        {
            app.Stop();
        }
    }

    [Fact]
    public void ProbeOptionals()
    {
        var seen = new List<Duskwold.Engine.Injection.OptionalInjection>();
        using (Duskwold.Engine.Injection.DiContainer.WatchOptionalInjections(seen.Add))
        {
            var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _data, Seed = 5 }, TextWriter.Null, TextWriter.Null);
            var loop = app.Start();
            try
            {
                for (var i = 0; i < 5; i++) loop.RunFrame();
                loop.ProjectContainer.Validate();
                foreach (var name in loop.Scenes.RegisteredNames.ToList())
                {
                    loop.Scenes.Validate(name, MakeMenus);
                }
            }
            finally
            {
                app.Stop();
            }
        }
        static string Declaring(Type owner, string member)
        {
            for (var t = owner; t != null; t = t.BaseType)
            {
                if (t.GetField(member, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly) != null
                    || t.GetProperty(member, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly) != null)
                    return t.Name;
            }
            return owner.Name;
        }
        var lines = seen.GroupBy(s => (FullName: Declaring(s.Owner, s.Member), s.Member, s.Contract.Name))
            .Select(g => $"{(g.All(x => x.LeftEmpty) ? "EMPTY" : g.Any(x => x.LeftEmpty) ? "MIXED" : "FULL")}\t{g.Key.FullName}\t{g.Key.Member}\t{g.Key.Name}\t{string.Join(",", g.Where(x => x.LeftEmpty).Select(x => x.Container).Distinct())}")
            .OrderBy(l => l);
        File.WriteAllLines("/tmp/si_optionals.txt", lines);
    }

    private static void MakeMenus(Duskwold.Engine.Scenes.Scene scene)
    {
        if (scene.Name != Duskwold.Content.Scenes.StartupContent.GameSceneName) return;
        var container = scene.Container!;
        var templates = container.Resolve<Duskwold.Engine.Templates.TemplateRegistry>();
        var resolver = container.Resolve<Duskwold.UI.Framework.Game.IMenuControllerResolver>();
        var root = scene.CreateRoot("Menus made to be checked");
        foreach (var name in templates.NamesUnder(Duskwold.UI.Framework.Game.DuskwoldMenuControllerProxy.MenusPath).ToList())
        {
            var copy = container.InstantiatePrefab(templates.Find(name)!, root);
            if (copy?.GetComponent<Duskwold.UI.Framework.Game.DuskwoldMenu>() is { } view && resolver.ResolveControllerType(view.GetType()) is { } controller)
            {
                container.Instantiate(controller, view);
            }
        }
    }
}
