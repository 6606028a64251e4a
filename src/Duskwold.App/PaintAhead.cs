using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.World;
using Duskwold.Modules.Audio.Services;
using Duskwold.UI.Main.Icons;

namespace Duskwold.App;

/// <summary>
/// The start-up work that needs neither the server nor the main thread: the HUD's pictures, the music's songs and the
/// ground of the first city, each painted once per run into its own cache. It is started on the thread pool beside the
/// embedded server, while the main thread mostly waits for the login, so the game scene finds them ready; whatever is
/// not ready yet when it is needed is waited for (never painted twice). The ground of another city is painted when
/// that city is loaded.
/// </summary>
public static class PaintAhead
{
    public static void AddTo(GameApp app) => app.StartTasks.Add(Start);

    private static Task Start(GameApp app)
    {
        var log = app.Loop!.Log;
        var mainThread = app.Loop.MainThread;
        var painting = Task.WhenAll(
            HudIcons.PaintAhead(),
            GameMusicService.MakeSongsAhead(),
            Task.Run(() => GroundPainter.PaintAll(FirstCities.All[0])));
        // A failure here is met again, and reported, where the game paints what it needs.
        painting.ContinueWith(t => mainThread.Post(_ => log.Warning($"#App# painting ahead failed: {t.Exception!.GetBaseException().Message}"), null),
            TaskContinuationOptions.OnlyOnFaulted);
        return Task.CompletedTask;
    }
}
