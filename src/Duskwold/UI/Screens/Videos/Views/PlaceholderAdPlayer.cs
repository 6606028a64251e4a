using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Ads;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Videos.Views;

/// <summary>
/// The desktop's placeholder ad: over everything, taking every tap, a framed screen whose message is spelt out over
/// the ad's duration of engine time beside a bar and the time left. Its close button can be pressed only once the
/// ad has played to the end; the press hides it and is reported once.
/// </summary>
public sealed class PlaceholderAdPlayer : IPlaceholderAdPlayer
{
    public const string RootName = "PlaceholderAd";
    public const string CloseButtonName = "PlaceholderAdClose";
    public const string Sheet = "UI";
    private const int SortingOrder = 1950;

    [Inject] private Scene _scene = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Texts? _texts = null;

    private View? _view;

    public bool IsAdPlaying => _view is { IsPlaying: true };

    public void Play(float duration, Action onClosed)
    {
        _view ??= Build();
        _view.Play(duration, () =>
        {
            // Hidden before the callback runs, so a callback that starts another ad at once keeps
            // its overlay visible.
            _view.SceneObject.SetActive(false);
            onClosed();
        });
    }

    private View Build()
    {
        var root = UiKit.Screen(RootName, _scene.CreateRoot(RootName + " Canvas"), SortingOrder);
        UiKit.Stretch(UiKit.Child(root, "Cover")).AddComponent<Image>().Color = UiPalette.Ink.WithAlpha(0.94f);
        var panel = UiKit.Placed(root, "Panel", new Vector2(0f, 40f), new Vector2(920f, 1060f));
        var content = UiKit.Panel(panel);
        GameKit.Ribbon(panel, "Title", Text("UI_AD_TITLE"), new Vector2(0f, 520f), new Vector2(640f, 110f), UiPalette.KingdomBlue);
        var screen = UiKit.Placed(content, "Screen", new Vector2(0f, 150f), new Vector2(800f, 520f));
        UiKit.Backdrop(screen, "Face", UiSprites.Inset, UiPalette.Ink);
        UiKit.Icon(screen, "Play", "icon_video", new Vector2(0f, 80f), 220f);
        var message = UiKit.Label(UiKit.Placed(screen, "Message", new Vector2(0f, -150f), new Vector2(720f, 180f)), Text("UI_AD_MESSAGE"), UiKit.BodySize, Color.White);
        message.Wrap = true;
        var bar = GameKit.ProgressBar(content, "Progress", new Vector2(0f, -200f), new Vector2(800f, 56f), 1f, UiPalette.Premium);
        var time = UiKit.Label(UiKit.Placed(content, "Time", new Vector2(0f, -270f), new Vector2(800f, 60f)), "", UiKit.BodySize, UiPalette.Ink);
        time.Style = FontStyle.Bold;
        var close = GameKit.Button<DuskwoldButtonBase>(content, CloseButtonName, Text("UI_AD_CLOSE"), ButtonStyle.Confirm, new Vector2(0f, -400f), new Vector2(420f, 130f));
        close.Initialize();
        var view = root.AddComponent<View>();
        // Runs once per overlay, so the close button gets a single click listener however many ads
        // are played.
        view.Build(_engine.Time, message, bar, time, close, _texts);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Without a text source the key itself is shown.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, Sheet) ?? key;

    /// <summary>The player's frame loop: the message, the bar and the time follow the elapsed engine time.</summary>
    public sealed class View : SceneComponent
    {
        private Time _time = null!;
        private Text _message = null!;
        private Image _bar = null!;
        private Text _timeLabel = null!;
        private DuskwoldButtonBase _close = null!;
        private Texts? _texts;
        private float _duration;
        private float _elapsed;
        private Action? _onClosed;

        public bool IsPlaying { get; private set; }

        /// <summary>
        /// Also needs IsPlaying, so it turns false again as soon as the ad is closed, although the
        /// elapsed time stays at its end value.
        /// </summary>
        public bool IsFinished => IsPlaying && _elapsed >= _duration;

        public void Build(Time time, Text message, Image bar, Text timeLabel, DuskwoldButtonBase close, Texts? texts)
        {
            (_time, _message, _bar, _timeLabel, _close, _texts) = (time, message, bar, timeLabel, close, texts);
            _close.onClick.AddListener(OnClose);
        }

        public void Play(float duration, Action onClosed)
        {
            _duration = duration;
            _elapsed = 0f;
            _onClosed = onClosed;
            IsPlaying = true;
            SceneObject.SetActive(true);
            // Draws the starting state at once; otherwise a reused overlay would keep the full
            // message and enabled close button of the previous ad until the next Update.
            Show();
        }

        protected override void Update()
        {
            // The step that reaches the duration has already drawn the final state, so nothing is
            // left to update while the overlay waits for the press.
            if (!IsPlaying || IsFinished)
                return;
            _elapsed += _time.DeltaTime;
            Show();
        }

        private void Show()
        {
            var left = Math.Max(_duration - _elapsed, 0f);
            // With a duration of 30 and 7.5 elapsed, the share is 0.25: the bar's right anchor
            // stands at 0.75, the time reads 23 seconds (22.5 rounded up) and a message of 40
            // characters shows 10. A duration of zero or less avoids the division and counts as
            // finished at once.
            var share = _duration > 0 ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;
            _bar.RectTransform.AnchorMax = new Vector2(1f - share, 1f);
            // Rounding up keeps at least one second on display until the ad has really ended.
            _timeLabel.Value = ((int)Math.Ceiling(left)).ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY, _texts);
            _message.MaxVisibleCharacters = IsFinished ? int.MaxValue : (int)(_message.Value.Length * share);
            _close.Interactable = IsFinished;
        }

        private void OnClose()
        {
            if (!IsFinished || _onClosed is not { } closed)
                return;
            // The callback is cleared and playing ended before the call, so a second press stops
            // at the check above, and a callback that calls Play again does not have its new state
            // overwritten.
            _onClosed = null;
            IsPlaying = false;
            closed();
        }
    }
}
