using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core.Buttons;

namespace Duskwold.UI.Framework.Core;

/// <summary>The popup the start-up shows when the client must be updated: its button opens the game's store page.</summary>
public sealed class NewVersionPopup : PopupMenu
{
    public ButtonBase? downloadButton;

    [Inject(Optional = true)] private GameSettings? _gameSettings = null;
    // nothing on the desktop opens a browser yet: the address is logged
    [Inject(Optional = true)] private IUrlOpener? _urlOpener = null;

    /// <summary>Builds the popup, hidden: the title, the message and the update button.</summary>
    public static NewVersionPopup Create(global::Duskwold.Engine.Scenes.SceneObject parent, string title, string message, string button)
    {
        var (root, content) = Kit.UiKit.Popup(nameof(NewVersionPopup), parent, title);
        var popup = root.AddComponent<NewVersionPopup>();
        popup.contentArea = content.Parent!.GetComponent<global::Duskwold.Engine.UI.CanvasGroup>();
        Kit.UiKit.Label(Kit.UiKit.Anchored(content, "Message", new(0f, 0.4f), new(1f, 0.9f)), message, Kit.UiKit.BodySize, Kit.UiPalette.Ink).Wrap = true;
        var update = Kit.UiKit.Placed(content, "DownloadButton", new(0f, -170f), new(420f, 120f));
        var face = Kit.UiKit.Slice(update.AddComponent<global::Duskwold.Engine.UI.Image>(), Kit.UiSprites.Button, Kit.UiPalette.Confirm);
        Kit.UiKit.Label(Kit.UiKit.Stretch(Kit.UiKit.Child(update, "Label")), button, Kit.UiKit.HeaderSize, global::Duskwold.Engine.Color.White);
        popup.downloadButton = update.AddComponent<ButtonBase>();
        popup.downloadButton.Background = face;
        return popup;
    }

    protected override void InitializeInternal() => downloadButton?.Initialize();

    protected override void DisposeInternal() => downloadButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(downloadButton?.onClick, OnDownload);

    /// <summary>The store address is settings data; anything but an http or https address is refused and logged.</summary>
    private void OnDownload()
    {
        var text = _gameSettings?.URL_GOOGLE_PLAY ?? "";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            FrameworkLog.Error("#UI# The store address \"" + text + "\" is not a web address; it is not opened");
            return;
        }

        if (_urlOpener == null)
        {
            FrameworkLog.Warning("#UI# Nothing opens web addresses here; the store page is " + address);
            return;
        }

        _urlOpener.Open(address);
    }
}
