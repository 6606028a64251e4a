using Duskwold.Engine.Typography;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Framework.Audio;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// The game's small popups, one at a time over everything with a dim cover that takes every tap behind it: a message
/// with one button, a question with two. A popup asked while another shows replaces it, and the replaced one's
/// answer is dropped (nobody is called back for a popup the player never answered). Every answer is given once: a
/// double tap, or a tap on the other button after the first, answers nothing more. The back key answers a message
/// as its button does and closes a question undecided (neither answer is given); a cover, which has no way to close,
/// keeps it from the menus.
/// A popup opens and closes with the menus' sounds, and its buttons click as the game's buttons do. A popup that
/// names currencies (a price in gems) shows them on the currencies bar while it is up, as the menus that spend do,
/// and gives the bar back to the menu under it when it goes.
/// </summary>
public sealed class PopupLayer : IBackKeyOverMenus, IGenericPopup
{
    public const string RootName = "Popups";
    public const string ConfirmButtonName = "Confirm";
    public const string CancelButtonName = "Cancel";
    public const string CloseButtonName = "Close";
    public const string Sheet = "POPUPS";
    /// <summary>The main screens' one-button popup (an info button's explanation).</summary>
    public const string GenericPopupName = "GENERIC_POPUP";
    /// <summary>The panel of every question, whatever its caller names the popup.</summary>
    public const string TwoButtonsPopupName = "TWO_BUTTONS";
    /// <summary>The panel of a message or a cover.</summary>
    public const string FrameName = "Frame";
    private const int SortingOrder = 900;
    private const float MoreBelowHeight = 48f;
    public const string OpenSound = nameof(eSound.MenuOpen);
    public const string CloseSound = nameof(eSound.MenuClose);
    public const string ClickSound = nameof(eSound.ButtonClick);

    [Inject] private Scene _scene = null!;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private ISoundService? _sounds = null;
    [Inject(Optional = true)] private DuskwoldUISystem? _ui = null;

    private SceneObject? _root;
    private Action? _onBack;
    /// <summary>The popup whose currencies the bar shows now, or null.</summary>
    private SceneObject? _showingCurrencies;

    /// <summary>The popup showing now, or null.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>A message with one button; <paramref name="closed"/> runs once when it is pressed. Returns the panel's content.</summary>
    public SceneObject ShowMessage(string name, string title, string body, string buttonLabel, Action? closed = null)
    {
        var content = Open(name, title, body);
        var answer = Once(Current!, _ => closed?.Invoke());
        AddButton(content, CloseButtonName, buttonLabel, UiPalette.Confirm, new Vector2(0, -150), () => answer(true));
        _onBack = () => answer(true);
        return content;
    }

    /// <summary>The main screens' one-button popup (an info button's explanation) is a message of this layer.</summary>
    public void Show(string title, string message, string buttonLabel) => ShowMessage(GenericPopupName, title, message, buttonLabel);

    /// <summary>A question with a confirm and a cancel button; <paramref name="answered"/> runs once with the answer
    /// when one of them is pressed. The back key closes it undecided, and so does <paramref name="closeWhen"/> in the
    /// first frame it holds (what it asked about is over): then only <paramref name="undecided"/> runs, never the
    /// answer. Returns the panel's content.</summary>
    public SceneObject ShowQuestion(string name, string title, string body, string confirmLabel, string cancelLabel, Color confirmColor, Action<bool> answered,
        Func<bool>? closeWhen = null, Action? undecided = null) =>
        Ask(name, title, body, confirmLabel, cancelLabel, confirmColor, answered, null, closeWhen, undecided);

    /// <summary>A question that the back key closes without an answer: <paramref name="answered"/> runs once with the
    /// answer only when one of its buttons is pressed. Returns the panel's content.</summary>
    public SceneObject ShowChoice(string name, string title, string body, string acceptLabel, string rejectLabel, Action<bool> answered) =>
        ShowChoice(name, title, body, acceptLabel, rejectLabel, UiPalette.Confirm, answered);

    /// <summary>The choice with its accept button in <paramref name="acceptColor"/> (gems to pay, a risk), and the
    /// <paramref name="currencies"/> it asks for on the currencies bar while it is up.</summary>
    public SceneObject ShowChoice(string name, string title, string body, string acceptLabel, string rejectLabel, Color acceptColor, Action<bool> answered,
        IReadOnlyList<RelevantCurrencyData>? currencies = null) =>
        Ask(name, title, body, acceptLabel, rejectLabel, acceptColor, answered, currencies, null, null);

    private SceneObject Ask(string name, string title, string body, string acceptLabel, string rejectLabel, Color acceptColor, Action<bool> answered,
        IReadOnlyList<RelevantCurrencyData>? currencies, Func<bool>? closeWhen, Action? undecided)
    {
        var content = Open(name, title, body, TwoButtonsPopupName);
        var popup = Current!;
        if (currencies != null && _ui != null)
        {
            // over the popup's cover, where the bar of every menu sits
            var slot = UiKit.Anchored(popup, "CurrenciesSlot", new Vector2(0f, 0.94f), new Vector2(1f, 0.99f));
            _ui.LendCurrenciesBar(slot);
            // measured now, so the pills take the slot's width at once
            popup.Engine?.Ui.RebuildLayout();
            _ui.RelevantCurrenciesWidget.SetData(currencies, false);
            _showingCurrencies = popup;
        }

        var answer = Once(popup, answered);
        AddButton(content, CancelButtonName, rejectLabel, CancelColorBeside(acceptColor), new Vector2(-190, -150), () => answer(false));
        AddButton(content, ConfirmButtonName, acceptLabel, acceptColor, new Vector2(190, -150), () => answer(true));
        // closed without an answer: the answer is never given, and the undecided close is told once
        void CloseUndecided()
        {
            if (!popup.IsDestroyed)
            {
                Close(popup);
                undecided?.Invoke();
            }
        }

        _onBack = CloseUndecided;
        if (closeWhen != null)
        {
            var watch = popup.AddComponent<CloseCondition>();
            watch.Holds = closeWhen;
            watch.Close = CloseUndecided;
        }

        return content;
    }

    /// <summary>A cover with a title and a text and no button (a wait); closed by <see cref="Close"/>.</summary>
    public SceneObject ShowCover(string name, string title, string body)
    {
        Open(name, title, body);
        return Current!;
    }

    public void Close(SceneObject? popup)
    {
        if (Remove(popup))
        {
            _sounds?.PlaySound(CloseSound);
        }
    }

    /// <summary>Takes a popup down; false when it was already gone.</summary>
    private bool Remove(SceneObject? popup)
    {
        if (popup is null || popup.IsDestroyed)
        {
            return false;
        }

        if (Current == popup)
        {
            Current = null;
            _onBack = null;
        }

        if (_showingCurrencies == popup)
        {
            _showingCurrencies = null;
            _ui?.LendCurrenciesBar(null);
            _ui?.TopmostMenu?.ShowRelevantCurrencies();
        }

        popup.Destroy();
        return true;
    }

    public bool TryTakeBackKey()
    {
        if (Current is null || Current.IsDestroyed)
        {
            return false;
        }

        _onBack?.Invoke();
        return true;
    }

    public string Format(string key, params object?[] arguments) => FormatIn(Sheet, key, arguments);

    public string FormatIn(string sheet, string key, params object?[] arguments) =>
        _texts?.Format(key, sheet, arguments) ?? key;

    private Action<bool> Once(SceneObject popup, Action<bool> answered)
    {
        var done = false;
        return value =>
        {
            if (done || popup.IsDestroyed)
            {
                return;
            }

            done = true;
            Close(popup);
            answered(value);
        };
    }

    private SceneObject Open(string name, string title, string body, string panelName = FrameName)
    {
        // the popup it replaces goes silently: the new one's opening is heard
        Remove(Current);

        _root ??= UiKit.Screen(RootName, _scene.CreateRoot(RootName + " Canvas"), SortingOrder);
        var popup = UiKit.Stretch(UiKit.Child(_root, name));
        var cover = UiKit.Stretch(UiKit.Child(popup, "Cover")).AddComponent<Image>();
        cover.Color = UiPalette.Dim;
        var frame = UiKit.Placed(popup, panelName, Vector2.Zero, new Vector2(860, 520));
        var content = UiKit.Panel(frame);
        UiKit.Label(UiKit.Anchored(content, "Title", new(0, 0.72f), new(1, 1)), title, UiKit.HeaderSize, UiPalette.Ink);
        Message(UiKit.Anchored(content, "Body", new(0.03f, 0.36f), new(0.97f, 0.72f)), body);
        Current = popup;
        _onBack = null;
        _sounds?.PlaySound(OpenSound);
        return content;
    }

    /// <summary>
    /// The message in its area, its link runs styled: centred when it fits; a longer one starts at its top, scrolls,
    /// and a fade over the area's foot tells that more follows.
    /// </summary>
    private static void Message(SceneObject area, string body)
    {
        var scroll = PanelKit.VerticalList(area, "Message", out var message);
        var text = UiKit.Label(message, "", UiKit.BodySize, UiPalette.Ink);
        // the words of a message that lead somewhere stand out as they do in a tooltip
        text.Value = text.SceneObject.AddComponent<AutoStyleTMP>().StylizeText(body);
        text.Wrap = true;
        var areaHeight = area.RectTransform.Rect.Height;
        var height = text.PreferredHeight;
        var scrolls = height > areaHeight;
        message.RectTransform.SizeDelta = new Vector2(0f, scrolls ? height : areaHeight);
        scroll.Enabled = scrolls;
        if (!scrolls)
        {
            return;
        }

        text.Alignment = TextAlignment.Top;
        var fade = UiKit.Anchored(area.Parent!, "MoreBelow", new Vector2(0.03f, 0.36f), new Vector2(0.97f, 0.36f));
        fade.RectTransform.SizeDelta = new Vector2(0f, MoreBelowHeight);
        fade.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var image = fade.AddComponent<Image>();
        UiKit.Slice(image, UiSprites.FadeUp, UiPalette.ParchmentLight);
        image.RaycastTarget = false;
    }

    /// <summary>Closes its popup in the first frame its condition holds.</summary>
    private sealed class CloseCondition : SceneComponent
    {
        public Func<bool> Holds = () => false;
        public Action Close = () => { };

        protected override void Update()
        {
            if (Holds())
            {
                Close();
            }
        }
    }

    /// <summary>Cancel is red, unless the answer it stands beside is itself the red one (a risk to confirm): then it
    /// takes the plain wood look, so that one dialog never shows two red buttons.</summary>
    public static Color CancelColorBeside(Color confirmColor) => confirmColor == UiPalette.Danger ? UiPalette.WoodLight : UiPalette.Danger;

    private void AddButton(SceneObject parent, string name, string label, Color color, Vector2 position, Action onClick)
    {
        var target = UiKit.Placed(parent, name, position, new Vector2(320, 120));
        var image = target.AddComponent<Image>();
        UiKit.Slice(image, UiSprites.Button, color);
        var button = target.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            _sounds?.PlaySound(ClickSound);
            onClick();
        });
        var text = UiKit.Label(UiKit.Stretch(UiKit.Child(target, "Label")), label, UiKit.BodySize, Color.White);
        text.Style = FontStyle.Bold;
    }
}
