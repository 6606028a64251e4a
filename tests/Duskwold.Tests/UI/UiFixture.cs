using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;

namespace Duskwold.Tests.UI;

/// <summary>A headless engine with one scene, menus built in it, frames stepped exactly and the framework log kept.</summary>
public sealed class UiFixture : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly IDisposable _listening;

    /// <param name="audio">The sound device, to hear what the screens play (a silent one otherwise).</param>
    public UiFixture(IAudioBackend? audio = null)
    {
        var backends = EngineBackends.Headless(540, 960);
        Engine = new EngineLoop(audio == null ? backends : backends with { Audio = audio });
        Scene = Engine.Scenes.PersistentScene;
        _listening = FrameworkLog.Listen(OnWritten);
    }

    public EngineLoop Engine { get; }

    public Scene Scene { get; }

    public List<(FrameworkLogLevel Level, string Message)> Log { get; } = new();

    public IEnumerable<string> Errors => Log.Where(l => l.Level == FrameworkLogLevel.Error).Select(l => l.Message);

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(Frame);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame) + 1);

    public T System<T>() where T : UISystem, new()
    {
        var root = Scene.CreateRoot("UI");
        var system = root.AddComponent<T>();
        system.Initialize();
        return system;
    }

    /// <summary>A menu on its own canvas, inactive like a menu the stack has not opened.</summary>
    public T Menu<T>(string name, float seconds = 0.1f) where T : FadeMenu, new()
    {
        var root = Scene.CreateRoot(name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<T>();
        menu.transitionSeconds = seconds;
        root.SetActive(false);
        menu.Initialize();
        return menu;
    }

    public void Dispose()
    {
        _listening.Dispose();
        Engine.Dispose();
    }

    private void OnWritten(FrameworkLogLevel level, string message) => Log.Add((level, message));
}
