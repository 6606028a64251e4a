using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;
using Velmora.Core.Game.UI.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Main.Popups;

/// <summary>
/// The small popups a purchase passes through: the gem confirmation, the waiting cover while the server answers, and
/// the not-enough and connection-error notices. One popup shows at a time, over everything, dimming what is behind.
/// </summary>
public sealed class PurchasePopups : IPurchasePopups
{
    public const string RootName = "PurchasePopups";
    public const string ConfirmPopupName = "CONFIRM_SPEND_GEMS_POPUP";
    public const string WaitingPopupName = "WaitingResponsePopup";
    public const string NoticePopupName = "PurchaseNoticePopup";
    public const string ConfirmButtonName = "Confirm";
    public const string CancelButtonName = "Cancel";
    public const string CloseButtonName = "Close";
    private const int SortingOrder = 900;
    private const string Sheet = "POPUPS";

    [Inject] private Scene _scene = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private SceneObject? _root;

    /// <summary>The popup showing now, or null.</summary>
    public SceneObject? Current { get; private set; }

    public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) =>
        ShowNotice(Format("POPUP_NOT_ENOUGH_TITLE"), Format("POPUP_NOT_ENOUGH_BODY", missingAmount, currency));

    public void ConfirmSpendGems(int amount, Action<bool> answered)
    {
        var content = Open(ConfirmPopupName, Format("POPUP_CONFIRM_GEMS_TITLE"), Format("POPUP_CONFIRM_GEMS_BODY", amount));
        var popup = Current;
        var done = false;
        void Answer(bool confirmed)
        {
            // A double tap, or a tap on the other button after the first, answers nothing more.
            if (done)
            {
                return;
            }
            done = true;
            Close(popup);
            answered(confirmed);
        }
        AddButton(content, CancelButtonName, Format("POPUP_CANCEL"), UiPalette.Danger, new Vector2(-190, -150), () => Answer(false));
        AddButton(content, ConfirmButtonName, Format("POPUP_CONFIRM"), UiPalette.Premium, new Vector2(190, -150), () => Answer(true));
    }

    public void ShowWaiting(Action shown)
    {
        Open(WaitingPopupName, Format("POPUP_WAITING_TITLE"), Format("POPUP_WAITING_BODY"));
        shown();
    }

    public void HideWaiting(Action hidden)
    {
        if (Current is { Name: WaitingPopupName } waiting)
        {
            Close(waiting);
        }
        hidden();
    }

    public void ShowConnectionError(int code) =>
        ShowNotice(Format("POPUP_CONNECTION_TITLE"), Format("POPUP_CONNECTION_BODY", code));

    private void ShowNotice(string title, string body)
    {
        var content = Open(NoticePopupName, title, body);
        var popup = Current;
        AddButton(content, CloseButtonName, Format("POPUP_OK"), UiPalette.Confirm, new Vector2(0, -150), () => Close(popup));
    }

    private SceneObject Open(string name, string title, string body)
    {
        if (Current is { } previous)
        {
            Close(previous);
        }
        _root ??= UiKit.Screen(RootName, _scene.CreateRoot(RootName + " Canvas"), SortingOrder);
        var popup = UiKit.Stretch(UiKit.Child(_root, name));
        // The dim cover takes every tap, so nothing behind the popup reacts while it shows.
        var cover = UiKit.Stretch(UiKit.Child(popup, "Cover")).AddComponent<Image>();
        cover.Color = UiPalette.Dim;
        var frame = UiKit.Placed(popup, "Frame", Vector2.Zero, new Vector2(860, 520));
        var content = UiKit.Panel(frame);
        UiKit.Label(UiKit.Anchored(content, "Title", new(0, 0.72f), new(1, 1)), title, UiKit.HeaderSize, UiPalette.Ink);
        var text = UiKit.Label(UiKit.Anchored(content, "Body", new(0, 0.36f), new(1, 0.72f)), body, UiKit.BodySize, UiPalette.Ink);
        text.Wrap = true;
        Current = popup;
        return content;
    }

    private void Close(SceneObject? popup)
    {
        if (popup is null || popup.IsDestroyed)
        {
            return;
        }
        if (Current == popup)
        {
            Current = null;
        }
        popup.Destroy();
    }

    private static void AddButton(SceneObject parent, string name, string label, Color color, Vector2 position, Action onClick)
    {
        var target = UiKit.Placed(parent, name, position, new Vector2(320, 120));
        var image = target.AddComponent<Image>();
        UiKit.Slice(image, UiSprites.Button, color);
        var button = target.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        UiKit.Label(UiKit.Stretch(UiKit.Child(target, "Label")), label, UiKit.BodySize, Color.White);
    }

    private string Format(string key, params object?[] arguments) =>
        _texts?.Format(key, Sheet, arguments) ?? key;
}
