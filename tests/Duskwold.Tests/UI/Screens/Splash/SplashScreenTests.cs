/*
 * Drives the splash screen in a bare UI fixture, by frames and simulated seconds, and checks its
 * version text, its changing tips and what hiding leaves behind. Splash builds the screen with a
 * seeded random source, so the tips come in the same order on each run. Injection has to come
 * before Initialize, and each test then calls Show itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Splash.Views;

namespace Duskwold.Tests.UI.Screens.Splash;

public sealed class SplashScreenTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private SplashScreen Splash(long seed = 3, GameSettings? settings = null)
    {
        var container = new DiContainer();
        container.BindInstance<IRandom>(new RandomSources(seed).Engine);
        if (settings != null)
            container.BindInstance(settings);
        var splash = SplashScreen.Create(_ui.Scene.CreateRoot("Kernel"));
        // Kept short so that the 0.3 s waits after Show and Hide outlast the transition.
        splash.transitionSeconds = 0.1f;
        container.InjectHierarchy(splash.SceneObject);
        splash.Initialize();
        _ui.Frames();
        return splash;
    }

    [Theory]
    [InlineData(0.1f, "Version 0.1.0")]
    [InlineData(2.31f, "Version 2.31.0")]
    public void The_version_reads_as_the_settings_menu_shows_it(float appVersion, string shown)
    {
        var splash = Splash(settings: new GameSettings { APP_VERSION = appVersion });
        splash.Show();
        _ui.Frames();

        Assert.Equal(shown, splash.versionLabel!.Value);
    }

    [Fact]
    public void Tips_change_every_five_seconds_while_shown_and_run_over_all_seventeen_keys_with_repeats_allowed()
    {
        var splash = Splash();
        splash.Show();
        var numbers = new List<int> { splash.TipNumber };
        for (var i = 0; i < 200; i++)
        {
            _ui.Seconds(5.0);
            numbers.Add(splash.TipNumber);
        }

        Assert.Equal(Enumerable.Range(1, 17), numbers.Distinct().Order());
        // Pairs each number with the one after it; a single equal pair proves that a tip may
        // follow itself.
        Assert.Contains(numbers.Zip(numbers.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal("UI_TIP_" + splash.TipNumber, splash.tipLabel!.Value); // no text sheets here: the key shows

        splash.Hide();
        _ui.Seconds(0.3);
        var hidden = splash.TipNumber;
        // Twelve seconds would hold two five-second changes, so an unchanged number means the
        // hidden screen has stopped changing tips.
        _ui.Seconds(12);
        Assert.Equal(hidden, splash.TipNumber);
    }

    [Fact]
    public void Shown_again_the_bar_keeps_its_value_and_a_tip_change_cut_off_by_hiding_leaves_the_tip_whole()
    {
        var splash = Splash();
        splash.Show();
        _ui.Seconds(0.3);
        splash.Progress = 0.6f;
        // With the 0.3 s above this makes 5.2 s since Show, just past the first change at five
        // seconds.
        _ui.Seconds(4.9); // the tip change is under way: its area is scaling out
        _ui.Frames(5);
        splash.Hide();
        _ui.Seconds(0.3);

        Assert.True(splash.tipArea!.SceneObject.ActiveSelf);
        Assert.Equal(1f, splash.tipArea.Transform.LocalScale.X, 3);

        splash.Show();
        _ui.Seconds(0.3);
        Assert.Equal(0.6f, splash.Progress, 3);
    }
}
