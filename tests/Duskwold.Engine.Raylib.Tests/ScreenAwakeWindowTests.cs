namespace Duskwold.Engine.Raylib.Tests;

/// <summary>
/// A window asked to keep the screen awake holds the screen saver off through the display while it is shown, and
/// lets it go when asked to or when it closes, so the next window can hold it again.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenAwakeWindowTests
{
    [WindowFact]
    public void The_screen_saver_is_held_off_while_asked_and_let_go_on_request_and_on_closing()
    {
        for (var window = 0; window < 2; window++)
        {
            var backend = new RaylibWindowBackend(64, 48, "awake " + window);
            try
            {
                Assert.False(backend.IsScreenKeptAwake);
                backend.KeepScreenAwake = true;
                backend.EndFrame();
                Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsWindows(), backend.IsScreenKeptAwake);
                backend.KeepScreenAwake = false;
                Assert.False(backend.IsScreenKeptAwake);
                backend.KeepScreenAwake = true;
            }
            finally
            {
                backend.Dispose();
            }
            Assert.False(backend.IsScreenKeptAwake);
        }
    }
}
