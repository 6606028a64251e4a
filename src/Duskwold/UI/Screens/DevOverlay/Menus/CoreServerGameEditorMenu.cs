/*
 * Sends an echo call when the button is pressed and keeps its progress in Status, which Draw
 * shows. Enable looks up the call factory and resets Status; Echo then reports each step through
 * Show, which asks the editor to redraw.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>"CoreServer": sends the server an echo and shows whether it came back.</summary>
public sealed class CoreServerGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "CoreServer";
    public const string Voice = "Echo test string";

    private CallFactory? _calls;
    private GameEditor? _editor;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public string Status { get; private set; } = "Not sent";

    public void Enable(GameEditor editor)
    {
        _editor = editor;
        Status = "Not sent";
        _calls ??= container.TryResolve<CallFactory>(out var calls) ? calls : null;
    }

    public void Disable()
    {
        _calls = null;
        _editor = null;
    }

    public void Draw(GameEditorPane pane)
    {
        pane.Button("Echo", Echo, "EchoButton");
        pane.Label(Status, "EchoStatus");
    }

    private void Echo()
    {
        if (_calls?.Create<CallEcho>() is not { } echo)
        {
            Show("no server connection");
            return;
        }
        // Set before the call goes out, so that a reply, however quick, overwrites this text and
        // not the reverse.
        Show("Sent, not replied");
        echo.SetVoice(Voice);
        echo.Call(_ => Show("echo success"), _ => Show("echo fail"));
    }

    private void Show(string status)
    {
        Status = status;
        // After Disable the editor is null, so a late reply still sets Status but redraws nothing.
        _editor?.Redraw();
    }
}
