using Duskwold.TestSupport;
using System.Reflection;
using Duskwold.Content.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Game;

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

    /// <summary>
    /// The optional injections the real game's contexts leave empty on purpose (owner, member: why). Every other
    /// optional injection is bound wherever its owner is made; one a context leaves empty fails with its name. The list
    /// is the build's own: a release build has no developer overlay.
    /// </summary>
    private static readonly Dictionary<(string Owner, string Member), string> LeftEmptyOnPurpose = new()
    {
        [("CastleRoomView", "_assignedHero")] = "the castle scene's own context injects its room views first; the castle system injects them again from the game scene when it places them",
        [("CastleRoomView", "_heroViews")] = "the castle scene's own context injects its room views first; the castle system injects them again from the game scene when it places them",
        [("CastleRoomView", "_dayNight")] = "the castle scene's own context injects its room views first; the castle system injects them again from the game scene when it places them",
        [("DuskwoldCityView", "_cameraService")] = "a scene's own context injects its city view first; the game scene injects it again when it finds it (the city controller, the castle city service, the battle scene service)",
        [("DuskwoldCityView", "_dayNightService")] = "a scene's own context injects its city view first; the game scene injects it again when it finds it (the city controller, the castle city service, the battle scene service)",
        [("PrestigeVillageEnvironment", "_dayNightService")] = "a city scene's own context injects it first; the prestige villages' environment service injects it again from the game scene",
        [("ClimateEffectCity02Settings", "_dungeonsSystem")] = "the city scene's own context injects its climate settings first; the climate service injects them again from the game scene when it reads them",
        [("TaskWarmBattleViews", "_unitViews")] = "the battle scene's own context injects its tasks first; loading the battle scene injects them again from the game scene before they run",
        [("TaskWarmBattleViews", "_effects")] = "the battle scene's own context injects its tasks first; loading the battle scene injects them again from the game scene before they run",
        [("TaskWarmBattleViews", "_cells")] = "the battle scene's own context injects its tasks first; loading the battle scene injects them again from the game scene before they run",
        [("TaskCloseBattle", "_visualBattleSystem")] = "the battle scene's own context injects its tasks first; loading the battle scene injects them again from the game scene before they run",
        [("NewVersionPopup", "_urlOpener")] = "nothing on the desktop opens a browser yet: the popup logs the address",
        [("ReviewFallback", "_urlOpener")] = "nothing on the desktop opens a browser yet: the review fallback logs the address",
        [("CallUserRegisterLoginBase", "_userController")] = "the start-up logs in from the app-wide context, which holds no scene's player controller",
        [("ButtonBase", "soundService")] = "the app-wide and start-up buttons (loading screen, start-up popups) are made before the game's sounds are bound",
#if DEBUG
        // Only debug builds bind the developer overlay.
        [("DuskwoldButtonBase", "_uiEventsListener")] = "the developer overlay's buttons are made in the app-wide context, which holds no main screen's UI events listener",
#endif
    };

    [Fact]
    public void The_real_games_contexts_leave_no_optional_injection_empty_but_the_reasoned_ones()
    {
        var made = new List<OptionalInjection>();
        using (DiContainer.WatchOptionalInjections(made.Add))
        {
            var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _data, Seed = 5 }, TextWriter.Null, TextWriter.Null);
            var loop = app.Start();
            try
            {
                // the start-up logs in and enters the game scene, as a player's start does
                FrameWait.RunUntil(loop, () => loop.Scenes.IsLoaded(StartupContent.GameSceneName), 6000);
                Assert.True(loop.Scenes.IsLoaded(StartupContent.GameSceneName), "the game scene was not entered");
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

        var empty = made.Where(m => m.LeftEmpty)
            .GroupBy(m => (Owner: DeclaringName(m.Owner, m.Member), m.Member))
            .ToDictionary(g => g.Key, g => string.Join(", ", g.Select(m => m.Container).Distinct()));
        var unreasoned = empty.Where(e => !LeftEmptyOnPurpose.ContainsKey(e.Key)).Select(e => $"{e.Key.Owner}.{e.Key.Member} (in {e.Value})").ToList();
        Assert.True(unreasoned.Count == 0, "optional injections left empty where their owner is made: bind them, or give the reason here:\n  " + string.Join("\n  ", unreasoned));
        var gone = LeftEmptyOnPurpose.Keys.Where(k => !empty.ContainsKey(k)).Select(k => $"{k.Owner}.{k.Member}").ToList();
        Assert.True(gone.Count == 0, "listed as left empty but now always bound (make them required and drop the entry):\n  " + string.Join("\n  ", gone));
        Assert.Contains(made, m => !m.LeftEmpty);
    }

    /// <summary>The class that declares the member (an owner is often a subclass), without its generic arity.</summary>
    private static string DeclaringName(Type owner, string member)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var parameter = member.IndexOf('(');
        var name = parameter < 0 ? member : member[..parameter];
        for (var type = owner; type != null; type = type.BaseType)
        {
            if (type.GetField(name, Declared) != null || type.GetProperty(name, Declared) != null || type.GetMethod(name, Declared) != null)
            {
                return type.Name.Split('`')[0];
            }
        }
        return owner.Name.Split('`')[0];
    }

    /// <summary>The game scene makes its menus from their templates on first use; here every one is made, with its controller.</summary>
    private static void MakeMenus(Scene scene)
    {
        if (scene.Name != StartupContent.GameSceneName)
        {
            return;
        }
        var container = scene.Container!;
        var templates = container.Resolve<TemplateRegistry>();
        var controllers = container.Resolve<IMenuControllerResolver>();
        var root = scene.CreateRoot("Menus made to be checked");
        foreach (var name in templates.NamesUnder(DuskwoldMenuControllerProxy.MenusPath).ToList())
        {
            var copy = container.InstantiatePrefab(templates.Find(name)!, root);
            if (copy?.GetComponent<DuskwoldMenu>() is { } view && controllers.ResolveControllerType(view.GetType()) is { } controller)
            {
                container.Instantiate(controller, view);
            }
        }
    }
}
