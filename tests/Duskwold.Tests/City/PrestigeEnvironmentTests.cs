/*
 * Checks which scenery a prestige village shows for a chapter, and that its day and night elements
 * are registered with the clock only while it is shown. Make() builds an environment in a live
 * scene with fake templates and a recording clock, then initializes it. The tests call
 * UpdateEnvironmentVisuals and compare the shown object with the clock's registrations and the
 * names of the templates made.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Views;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Views;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.City;

public class PrestigeEnvironmentTests
{
    /// <summary>Templates by number, each with a lamp element and a player-only banner; counts how often each was made.</summary>
    private sealed class Templates(params int[] numbers) : IEnvironmentTemplates
    {
        public List<string> Made { get; } = [];

        public bool Contains(string name) => numbers.Any(n => name == "ENV_" + n.ToString("00"));

        public SceneObject? Instantiate(string name, SceneObject parent)
        {
            // Returns before Made is touched, so the list holds only templates that were really
            // created.
            if (!Contains(name)) return null;
            Made.Add(name);
            var template = new SceneObject(name, parent);
            var glow = new SceneObject("Glow", template);
            var element = new SceneObject("Lamp", template).AddComponent<EnableVisualDayNightElement>();
            element.Visual = glow;
            element.SceneObject.SetActive(false); // elements are collected also when inactive
            new SceneObject("Banner", template).AddComponent<PlayerOnlyEnvironmentVisuals>();
            return template;
        }
    }

    /// <summary>
    /// Disposing the setup disposes the engine, so each test holds it in a using declaration.
    /// </summary>
    private sealed record Setup(PrestigeVillageEnvironment Environment, Templates Templates, RecordingDayNightClock Clock, CityTestKit Kit, EngineFixture Engine) : IDisposable
    {
        public void Dispose() => Engine.Dispose();
    }

    /// <summary>An environment under a city view in a live scene, its templates those of <paramref name="numbers"/>.</summary>
    private static Setup Make(params int[] numbers)
    {
        var kit = new CityTestKit();
        var clock = new RecordingDayNightClock();
        var templates = new Templates(numbers);
        // Assigned inside the first callback, which has to run before Initialize is called on it
        // below.
        PrestigeVillageEnvironment environment = null!;
        var engine = new EngineFixture(scene =>
        {
            environment = scene.CreateRoot("CityView").AddComponent<PrestigeVillageEnvironment>();
            environment.Templates = templates;
            environment.Prefix = "ENV_";
        }, container =>
        {
            container.BindInstance(kit.Log);
            container.Bind<IDayNightCycleService>().FromInstance(clock);
        });
        environment.Initialize();
        return new Setup(environment, templates, clock, kit, engine);
    }

    /// <summary>
    /// The search goes down from the chapter: with 0, 1 and 3 available, chapter 2 finds no 02 and
    /// takes 01, and chapter 7 steps down to 03. The single registration is the lamp of the
    /// template shown.
    /// </summary>
    [Theory]
    [InlineData(0, "ENV_00")]
    [InlineData(1, "ENV_01")]
    [InlineData(2, "ENV_01")]
    [InlineData(3, "ENV_03")]
    [InlineData(7, "ENV_03")]
    public void A_chapter_without_its_own_template_shows_the_nearest_lower_one(int chapter, string shown)
    {
        using var setup = Make(0, 1, 3);
        var (environment, _, clock, _, _) = setup;
        environment.UpdateEnvironmentVisuals(chapter, true);
        Assert.Equal(shown, environment.Shown?.Name);
        Assert.Single(clock.Registered);
    }

    [Fact]
    public void Showing_the_shown_template_keeps_it_and_a_new_one_replaces_it_and_its_elements()
    {
        using var setup = Make(0, 1);
        var (environment, templates, clock, _, engine) = setup;
        environment.UpdateEnvironmentVisuals(0, true);
        var first = environment.Shown!;
        environment.UpdateEnvironmentVisuals(0, true);
        Assert.Same(first, environment.Shown);
        Assert.Equal(["ENV_00"], templates.Made);
        Assert.Single(clock.Registered); // registered again, not twice

        environment.UpdateEnvironmentVisuals(1, true);
        // The old template is checked only after a frame, so its destruction has had time to take
        // effect.
        engine.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal("ENV_01", environment.Shown!.Name);
        // Comparing with the element of the new template shows that the old lamp has left the
        // clock and has not just been joined by another.
        Assert.Equal([environment.Shown.GetComponentsInChildren<IDayNightElement>(includeInactive: true)[0]], clock.Registered);

        // Destroying the environment itself must also take its elements off the clock, which would
        // otherwise keep references to destroyed objects.
        environment.SceneObject.Destroy();
        engine.Frames(1);
        Assert.Empty(clock.Registered);
    }

    /// <summary>
    /// The banner is looked up by name and its own active flag is read, so the state of its parents
    /// plays no part.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_the_players_own_village_shows_the_player_only_scenery(bool isPlayerCity, bool bannerShown)
    {
        using var setup = Make(0);
        var environment = setup.Environment;
        environment.UpdateEnvironmentVisuals(0, isPlayerCity);
        Assert.Equal(bannerShown, environment.Shown!.FindChild("Banner")!.ActiveSelf);
    }

    [Fact]
    public void A_missing_template_zero_is_logged_and_shows_nothing()
    {
        // Only template 02 exists. The search from chapter 1 goes down through 01 to 00 and never
        // up, so it ends without a match and logs the last id tried.
        using var setup = Make(2);
        var (environment, _, clock, kit, _) = setup;
        environment.UpdateEnvironmentVisuals(1, true);
        Assert.Null(environment.Shown);
        Assert.Empty(clock.Registered);
        Assert.Contains("Could not find environment with id = 00", kit.Lines);
    }
}
