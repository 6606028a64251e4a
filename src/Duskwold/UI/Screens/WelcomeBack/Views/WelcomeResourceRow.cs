using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// One resource's row: its icon, the amount counting as the bar fills, what made it up, and a bar whose green part
/// fills with what was made and whose red part then eats back what raiders stole (a profit), or what was used (a
/// loss, on a red-tinted row). The bars never run past their track.
/// </summary>
public sealed class WelcomeResourceRow : SceneComponent
{
    public const float AddSeconds = 1f;
    public const float StealSeconds = 3f;
    public const float Pause = 0.1f;

    public Text? AmountLabel { get; private set; }
    private RectTransform? _green;
    private RectTransform? _red;

    private WelcomeResourceUIModel? _model;
    private Func<double, string> _format = v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number the label shows now.</summary>
    public double DisplayedAmount { get; private set; }

    public float Green => _green?.AnchorMax.X ?? 0f;

    public float Red => _red is null ? 0f : 1f - _red.AnchorMin.X;

    public static WelcomeResourceRow Build(SceneObject parent, int index, float height, WelcomeResourceUIModel model, string details)
    {
        var loss = model.ResourceState == eWelcomeResourceState.LOSSES;
        var (row, amount) = Frame(parent, index, height, model.CurrencyType, CurrencyValueWidget.IconPrefix + model.CurrencyType, "", loss, details, height * 0.36f);
        var widget = row.AddComponent<WelcomeResourceRow>();
        widget.AmountLabel = amount;
        var track = UiKit.Inset(UiKit.Child(row, "Bar"), 130f, height * 0.12f, 16f, height * 0.7f);
        UiKit.Backdrop(track, "Frame", UiSprites.BarFrame, Color.White);
        var inner = UiKit.Inset(UiKit.Child(track, "Inner"), 4f, 4f, 4f, 4f);
        widget._green = Fill(inner, "Green", UiPalette.Confirm);
        widget._red = Fill(inner, "Red", UiPalette.Danger);
        widget._model = model;
        widget.SetBars(0f, 0f);
        return widget;
    }

    /// <summary>A workshop product's row: made meanwhile and already in the stock, so it only tells of it, unanimated.</summary>
    public static void BuildProduct(SceneObject parent, int index, float height, string item, string amount, string details) =>
        Frame(parent, index, height, item, CurrencyValueWidget.IconPrefix + item, amount, loss: false, details, bottom: 0f);

    /// <summary>A row of the soldiers a barracks trained meanwhile: the unit's portrait, how many and the word for it (they are in the army already).</summary>
    public static void BuildUnit(SceneObject parent, int index, float height, string unitId, string portrait, string amount, string details) =>
        Frame(parent, index, height, unitId, portrait, amount, loss: false, details, bottom: 0f);

    /// <summary>A row's icon, amount and what made it up, above <paramref name="bottom"/> (the bar's room).</summary>
    private static (SceneObject Row, Text Amount) Frame(SceneObject parent, int index, float height, string currency, string icon, string amount, bool loss, string details, float bottom)
    {
        var row = UiKit.Anchored(parent, WelcomeBackMenu.RowNamePrefix + currency, new Vector2(0f, 1f), new Vector2(1f, 1f));
        row.RectTransform.SizeDelta = new Vector2(0f, height);
        row.RectTransform.AnchoredPosition = new Vector2(0f, -height * (index + 0.5f));
        if (loss)
            UiKit.Backdrop(row, "LossBackground", UiSprites.Inset, UiPalette.Danger.WithAlpha(0.18f));
        UiKit.Icon(row, "Icon", icon, new Vector2(-330f, 0f), height * 0.8f);
        var top = UiKit.Inset(UiKit.Child(row, "Top"), 130f, bottom, 16f, 0f);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(top, "Amount"), 0f, 0f, 290f, 0f), amount, UiKit.HeaderSize, loss ? UiPalette.Danger : UiPalette.ConfirmPressed);
        label.Alignment = TextAlignment.Left;
        var detail = UiKit.Label(UiKit.Inset(UiKit.Child(top, "Details"), 270f, 0f, 0f, 0f), details, UiKit.SmallSize, UiPalette.WoodDark);
        detail.Alignment = TextAlignment.Right;
        return (row, label);
    }

    private static RectTransform Fill(SceneObject inner, string name, Color color)
    {
        var fill = UiKit.Child(inner, name);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var image = fill.AddComponent<Image>();
        image.RaycastTarget = false;
        UiKit.Slice(image, UiSprites.Bar, color);
        return fill.RectTransform;
    }

    /// <summary>The row's animation: a profit counts up with the green bar, then loses the stolen share with the red
    /// one; a loss shows the stock it started from, then the net change as the red bar shows what was used. The
    /// callbacks mark the green bar's end, the red bar's end and the row's end.</summary>
    public Sequence Animate(TweenManager tweens, Func<double, string> format, Action? onGreenFinished, Action? onRedFinished, Action? onFinished)
    {
        _format = format;
        var model = _model!;
        var initial = model.InitialValue;
        var sequence = tweens.Sequence().SetTarget(this);
        if (model.ResourceState == eWelcomeResourceState.PROFIT)
        {
            sequence.AppendCallback(() => { Show(0); SetBars(0f, 0f); })
                .AppendInterval(Pause)
                .Append(tweens.To(() => Green, g => { SetBars(g, 0f); Show(initial * Green); }, 1f, AddSeconds).SetEase(Ease.Linear))
                .AppendCallback(() => onGreenFinished?.Invoke())
                .AppendInterval(Pause);
            if (model.StolenAmount > 0)
                sequence.Append(tweens.To(() => Red, r => { SetBars(1f, r); Show(initial - initial * Red); }, Ratio(model.StolenAmount, initial), StealSeconds).SetEase(Ease.Linear))
                    .AppendCallback(() => onRedFinished?.Invoke());
        }
        else
        {
            // the stock it started from is no gain: it shows without a sign
            sequence.AppendCallback(() => { Show(initial, signed: false); SetBars(0f, 0f); onGreenFinished?.Invoke(); })
                .AppendInterval(Pause)
                .Append(tweens.To(() => Red, r => { SetBars(0f, r); Show(model.FinalConsumedAmount); }, Ratio(model.ConsumedAmount, initial), StealSeconds).SetEase(Ease.Linear))
                .AppendCallback(() => onRedFinished?.Invoke());
        }
        return sequence.AppendCallback(() => onFinished?.Invoke());
    }

    /// <summary>A share of the bar: a zero start with something taken is a full bar.</summary>
    private static float Ratio(double part, double whole) => whole > 0 ? (float)Math.Clamp(part / whole, 0d, 1d) : part > 0 ? 1f : 0f;

    private void SetBars(float green, float red)
    {
        _green!.AnchorMin = Vector2.Zero;
        _green.AnchorMax = new Vector2(Math.Clamp(green, 0f, 1f), 1f);
        _red!.AnchorMin = new Vector2(1f - Math.Clamp(red, 0f, 1f), 0f);
        _red.AnchorMax = Vector2.One;
        _green.SceneObject.SetActive(green > 0f);
        _red.SceneObject.SetActive(red > 0f);
    }

    private void Show(double amount, bool signed = true)
    {
        DisplayedAmount = amount;
        AmountLabel!.Value = (!signed ? "" : amount < 0 ? "-" : amount > 0 ? "+" : "") + _format(Math.Abs(amount));
    }
}
