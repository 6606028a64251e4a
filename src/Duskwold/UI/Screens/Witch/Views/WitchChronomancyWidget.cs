using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// A time skip being claimed: over the reading an hourglass turns while the skipped time is told, then what the
/// village made in that time comes up row by row, and the whole fades away. The reading's claim drives it:
/// <see cref="StartAnimation"/>, <see cref="ShowResources"/>, <see cref="AnimationEnd"/>.
/// </summary>
public sealed class WitchChronomancyWidget : BaseWidget
{
    public const string ObjectName = "WitchChronomancy";
    public const string ResourcePrefix = "ChronomancyResource_";
    public const int MaxRows = 4;
    /// <summary>Each half-turn of the hourglass, and the pause after it.</summary>
    public const float TurnSeconds = 0.35f;
    public const float PauseSeconds = 0.25f;
    public const float RowGapSeconds = 0.12f;
    public const float FadeSeconds = 0.25f;

    private SceneObject? _hourglass;
    public Text? TimeLabel { get; private set; }
    private SceneObject? _rows;
    private CanvasGroup? _group;

    private float _time = -1f;
    private bool _ending;

    /// <summary>Shown and not yet ended.</summary>
    public bool IsPlaying => SceneObject.ActiveInHierarchy && !_ending;

    public string TimeText => TimeLabel!.Value;

    /// <summary>Covers <paramref name="parent"/> whole, hidden until a claim starts it.</summary>
    public static WitchChronomancyWidget Create(SceneObject parent)
    {
        var root = UiKit.Stretch(UiKit.Child(parent, ObjectName));
        var widget = root.AddComponent<WitchChronomancyWidget>();
        widget._group = root.AddComponent<CanvasGroup>();
        UiKit.Backdrop(root, "Shade", UiSprites.Tooltip, Duskwold.Engine.Color.White);
        var glow = UiKit.Placed(root, "Glow", new Vector2(0f, 260f), new Vector2(520f, 520f));
        UiKit.Backdrop(glow, "Light", UiSprites.Glow, UiPalette.KingdomGold.WithAlpha(0.5f)).RaycastTarget = false;
        widget._hourglass = UiKit.Icon(root, "Hourglass", "icon_currency_time_big", new Vector2(0f, 260f), 300f).SceneObject;
        widget.TimeLabel = UiKit.Label(UiKit.Placed(root, "Time", new Vector2(0f, 30f), new Vector2(800f, 90f)), "", UiKit.TitleSize, UiPalette.KingdomGold);
        widget.TimeLabel.Style = FontStyle.Bold;
        widget.TimeLabel.RaycastTarget = false;
        widget._rows = UiKit.Placed(root, "Resources", new Vector2(0f, -250f), new Vector2(800f, 360f));
        root.SetActive(false);
        return widget;
    }

    /// <summary>The hourglass comes up and starts turning; <paramref name="skippedTime"/> is told under it.</summary>
    public void StartAnimation(string skippedTime)
    {
        foreach (var row in _rows!.Children.ToList())
        {
            row.Destroy();
        }

        TimeLabel!.Value = "+" + skippedTime;
        _time = 0f;
        _ending = false;
        _group!.Alpha = 0f;
        _group.DOFade(1f, FadeSeconds);
        SceneObject.SetActive(true);
        SceneObject.Transform.LocalScale = new Vector3(0.85f);
        SceneObject.Transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    /// <summary>What the skipped time made, a row each (at most <see cref="MaxRows"/>), coming up one after another.</summary>
    public void ShowResources(IReadOnlyList<ICurrencyValueUIModel> produced)
    {
        var shown = produced.Where(p => p.Value > 0).Take(MaxRows).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var row = UiKit.Placed(_rows!, ResourcePrefix + shown[i].CurrencyType, new Vector2(0f, 135f - i * 90f), new Vector2(460f, 80f));
            UiKit.Backdrop(row, "Plate", UiSprites.Pill, UiPalette.WoodDark);
            UiKit.Icon(row, "Icon", "icon_currency_" + shown[i].CurrencyType, new Vector2(-170f, 0f), 70f);
            var amount = UiKit.Label(UiKit.Placed(row, "Amount", new Vector2(40f, 0f), new Vector2(320f, 70f)), "+" + shown[i].ValueFormatted, UiKit.HeaderSize, UiPalette.ParchmentLight);
            amount.Style = FontStyle.Bold;
            amount.RaycastTarget = false;
            row.Transform.LocalScale = Vector3.Zero;
            row.Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetDelay(i * RowGapSeconds);
        }
    }

    /// <summary>The whole fades away and hides.</summary>
    public void AnimationEnd()
    {
        if (!SceneObject.ActiveInHierarchy || _ending)
        {
            return;
        }

        _ending = true;
        _group!.DOFade(0f, FadeSeconds).OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_time < 0f || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // the hourglass turns half a turn, rests, and turns again, as long as it is shown
        _time += deltaTime;
        var cycle = TurnSeconds + PauseSeconds;
        var turns = MathF.Floor(_time / cycle);
        var within = Math.Min(1f, (_time - turns * cycle) / TurnSeconds);
        var eased = within * within * (3f - 2f * within);
        _hourglass!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * (turns + eased));
    }
}
