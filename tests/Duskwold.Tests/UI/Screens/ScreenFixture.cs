using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Tests.UI.Screens;

/// <summary>
/// One screen feature built and checked alone, without booting the game. The fixture owns a 540 × 960 engine
/// (headless, or drawing into a window to take screenshots); the test builds what the screens read on it (the
/// module's test world where it is cheap, fakes where a later subsystem is missing), then <see cref="Show"/> loads
/// the feature's installer in its two phases over the game's UI root. Frames step exactly and taps go to elements
/// by name or text (<see cref="EngineDriver"/>).
/// </summary>
public sealed class ScreenFixture : EngineDriver
{
    private readonly List<string> _problems = [];
    private readonly IDisposable _listening;

    /// <param name="window">Draw into a window (needs a display), to take <see cref="Screenshot"/>s.</param>
    /// <param name="audio">The sound device the screens play on (none: silent).</param>
    public ScreenFixture(bool window = false, IAudioBackend? audio = null) : this(new HeadlessInputBackend(), window, audio)
    {
    }

    private static EngineBackends WithAudio(EngineBackends backends, IAudioBackend? audio) => audio == null ? backends : backends with { Audio = audio };

    private ScreenFixture(HeadlessInputBackend input, bool window, IAudioBackend? audio)
        : base(new EngineLoop(WithAudio(Backends(input, window, EngineBackends.DefaultWidth, EngineBackends.DefaultHeight, "Duskwold screen test"), audio)), input)
    {
        Engine.Log.MessageLogged += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                _problems.Add($"[{entry.Level}] {entry.Message}{(entry.Exception is { } e ? "\n" + e : "")}");
            }
        };
        _listening = FrameworkLog.Listen((level, message) =>
        {
            if (level >= FrameworkLogLevel.Warning)
            {
                _problems.Add($"[{level}] {message}");
            }
        });
    }

    /// <summary>The warnings, errors and exceptions logged so far, by the engine and the framework.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The screen's scene context, once shown.</summary>
    public DiContainer Container { get; private set; } = null!;

    /// <summary>The game's UI system the screens open their menus in.</summary>
    public DuskwoldUISystem Menus { get; private set; } = null!;

    /// <summary>
    /// Loads <paramref name="feature"/> in a scene of its own under <paramref name="dependencies"/> (a context built on
    /// <see cref="EngineDriver.Engine"/>) with the test's own <paramref name="bind"/>ings, and runs its first frame.
    /// </summary>
    public ScreenFixture Show(ScreenInstaller feature, DiContainer? dependencies = null, Action<DiContainer>? bind = null)
    {
        var scene = new ScreenScene(feature, dependencies, bind);
        Engine.Scenes.Register(scene);
        var load = Engine.Scenes.LoadScene(scene.Name, SceneLoadType.ADDITIVE_SYNC);
        Assert.True(load is { Succeeded: true }, $"the scene of {scene.Name} did not load:\n{string.Join("\n", _problems)}");
        Container = load!.Scene!.Container!;
        Menus = scene.System;
        Step();
        return this;
    }

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>The menu controller the UI system makes on first use; fails with what was logged when it cannot.</summary>
    public T Controller<T>() where T : class, IDuskwoldMenuController =>
        Menus.GetMenuController<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} could be made:\n{string.Join("\n", _problems)}");

    /// <summary>Steps until <paramref name="condition"/> holds; fails saying <paramref name="what"/> did not happen.</summary>
    /// <remarks>It fails only once <see cref="FrameWait.Floor"/> of real time has passed too.</remarks>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600) =>
        Assert.True(FrameWait.StepUntil(condition, () => Step(), maxFrames), $"{what} did not happen within {maxFrames} frames and {FrameWait.Floor.TotalSeconds:0} s");

    /// <summary>
    /// Writes the next frame to <c>screens/&lt;feature&gt;/&lt;name&gt;</c> in the folder DUSKWOLD_SCREENSHOTS names
    /// and checks that it holds a drawn screen (the window's size, more than one colour).
    /// </summary>
    public string Screenshot(string feature, string name)
    {
        var folder = ScreenshotFolder.Of("screens", feature);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        Assert.True(SaveScreenshot(path, out var error), error);
        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((EngineBackends.DefaultWidth, EngineBackends.DefaultHeight), (shot.Width, shot.Height));
        var colours = Enumerable.Range(0, shot.Height / 8).SelectMany(y => Enumerable.Range(0, shot.Width / 8).Select(x => shot.GetPixel(x * 8, y * 8))).Distinct().Count();
        Assert.True(colours > 1, $"{name} is one colour");
        return path;
    }

    public override void Dispose()
    {
        _listening.Dispose();
        base.Dispose();
    }
}
