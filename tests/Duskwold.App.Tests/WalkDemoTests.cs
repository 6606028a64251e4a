/*
 * Runs the app headless in this process with --walk-demo and plays it through a keyboard backend
 * the test holds. Frames run only when the test calls for them, so each check follows a known
 * number of frames. The steps build on one another: the walker taken from demo.Latest after the
 * two additions is the one then paused, sped up and removed.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Duskwold.Modules.Walk.Demo;

namespace Duskwold.App.Tests;

/// <summary>The developer's walk demo, opened by its flag in place of the game and played by its keys.</summary>
public sealed class WalkDemoTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-walk-demo-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_walk_demo_opens_alone_and_its_keys_add_pause_speed_up_and_remove_walkers()
    {
        Assert.True(AppOptions.TryParse(["--walk-demo", "--headless"], out var options, out _));
        var input = new HeadlessInputBackend();
        // Only Input is replaced in the created backends, so keys pressed on the test's own object
        // reach the loop.
        var app = AppComposition.Compose(options with { DataPath = _data, Seed = 3, Unpaced = true }, TextWriter.Null, TextWriter.Null,
            o => AppComposition.CreateBackends(o) with { Input = input });
        var loop = app.Start();
        try
        {
            void Frames(int count)
            {
                for (var i = 0; i < count; i++) loop.RunFrame();
            }
            // A press takes two frames, one with the key down and one after its release, so the
            // same key pressed twice running counts as two presses.
            void Press(Key key)
            {
                input.PressKey(key);
                Frames(1);
                input.ReleaseKey(key);
                Frames(1);
            }
            Assert.Null(loop.Scenes.Find("CityView"));
            var demo = loop.Scenes.Find(WalkDemoScene.SceneName)!.GetComponent<WalkDemoController>()!;
            Press(Key.A);
            Press(Key.A);
            Assert.Equal(2, demo.unitsInScene.Count);
            // Held in a local because demo.Latest is null once the walker is removed, while
            // IsDestroyed is still checked on it.
            var walker = demo.Latest!.unit!;
            var start = walker.Position;
            Frames(120);
            Assert.NotEqual(start, walker.Position);

            Press(Key.Space);
            var paused = walker.Position;
            Frames(60);
            Assert.Equal(paused, walker.Position);
            Press(Key.Space);
            Frames(60);
            Assert.NotEqual(paused, walker.Position);

            Press(Key.Digit3);
            Assert.Equal(5f, walker.Speed);
            Press(Key.Digit1);
            Assert.Equal(1f, walker.Speed);

            Press(Key.D);
            Assert.Single(demo.unitsInScene);
            Assert.True(walker.IsDestroyed);
            Assert.Null(demo.Latest);
            Press(Key.Space); // no latest walker: nothing to pause
            Frames(30);
        }
        finally
        {
            app.Stop();
        }
    }
}
