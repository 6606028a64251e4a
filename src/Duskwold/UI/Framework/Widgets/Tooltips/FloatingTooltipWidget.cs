/*
 * Shows one short message at a time that rises from a fixed height, fades and hides itself. Create
 * builds the canvas, the hidden visuals and the label, and hands them to the widget, so ShowText
 * does nothing on an instance without visuals. LocalizeAndShowText only looks the text up and then
 * goes through ShowText. The running sequence is kept in a field so that the next message or
 * disposal can stop it.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Audio;
using Duskwold.Modules.Audio.Domain;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>A short floating message for refusals (a full queue, a hero that cannot be picked): it rises a little and fades out.</summary>
public sealed class FloatingTooltipWidget : BaseWidget
{
    public const float ShowSeconds = 1.6f;
    public const string ShowSound = nameof(eSound.AlertError);

    private SceneObject? _visuals;
    public Text[] Label { get; private set; } = [];
    private CanvasGroup? _group;

    [Inject(Optional = true)] private ISoundService? _soundService = null;
    [Inject(Optional = true)] private Localization? _localization = null;

    private Sequence? _sequence;

    public string Text => Label.Length > 0 ? Label[0].Value : "";

    public static FloatingTooltipWidget Create(SceneObject parent)
    {
        var screen = UiKit.Screen("FloatingTooltip", parent, 1600);
        var visuals = UiKit.Placed(screen, "Visuals", new Vector2(0f, 300f), new Vector2(760f, 110f));
        visuals.AddComponent<CanvasGroup>();
        UiKit.Backdrop(visuals, "Face", UiSprites.Tooltip, global::Duskwold.Engine.Color.White);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(visuals, "Text"), 28f, 10f, 28f, 10f), "", UiKit.BodySize, global::Duskwold.Engine.Color.White);
        var widget = screen.AddComponent<FloatingTooltipWidget>();
        widget._visuals = visuals;
        widget.Label = [label];
        widget._group = visuals.GetComponent<CanvasGroup>();
        // This is the canvas group of the whole screen, not the one on the visuals that fades.
        // With raycasts off, taps pass through to what lies beneath the message.
        screen.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        // hidden from the start, as the bubble tooltips are
        visuals.SetActive(false);
        return widget;
    }

    public void ShowText(string text)
    {
        if (_visuals == null)
        {
            return;
        }

        _visuals.SetActive(false);
        foreach (var label in Label)
        {
            label.Value = text;
        }

        _soundService?.PlaySound(ShowSound);
        _visuals.SetActive(true);
        // A message still on its way must stop first: its sequence would go on moving and fading
        // the same visuals, and its last callback would hide the new text early.
        _sequence?.Kill();
        var rect = _visuals.RectTransform;
        var start = new Vector2(rect.AnchoredPosition.X, 300f);
        rect.AnchoredPosition = start;
        if (_group != null)
        {
            _group.Alpha = 1f;
            // Rise and fade end together: the rise from 300 to 360 takes the full 1.6 s, while the
            // fade waits 0.96 s and then runs 0.64 s. The callback comes after both.
            _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this)
                .Append(rect.DOAnchorPos(start + new Vector2(0f, 60f), ShowSeconds))
                .Join(_group.DOFade(0f, ShowSeconds * 0.4f).SetDelay(ShowSeconds * 0.6f))
                .AppendCallback(() => _visuals.SetActive(false));
        }
    }

    /// <summary>
    /// Without a localization service, or when it returns null, the key itself is shown.
    /// </summary>
    public void LocalizeAndShowText(string key, string sheet) => ShowText(_localization?.Get(key, sheet) ?? key);

    protected override void InitializeInternal() => _visuals?.SetActive(false);

    protected override void DisposeInternal() => _sequence?.Kill();
}
