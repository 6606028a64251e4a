using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.UI.Screens.Castle.Services;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// One resource of the tithe: its icon, and a bar and a number that count up together from the start value to the
/// amount received, a tenth of a second after they are asked to and evenly over <see cref="CountUpSeconds"/>.
/// </summary>
public sealed class TitheResourceItemWidget : PooledWidget<ITitheResourceUIModel>
{
    public const string TemplateName = "Duskwold/UI/Castle/" + nameof(TitheResourceItemWidget);
    public const string NamePrefix = "TitheLine_";
    public const float WaitSeconds = 0.1f;
    public const float DefaultCountUpSeconds = 1f;

    [Inject] private IPrettifierService _prettifier = null!;

    private Sequence? _countUp;

    public Image? Icon { get; private set; }
    public Text? AmountLabel { get; private set; }
    public Slider? Slider { get; private set; }

    public float CountUpSeconds { get; set; } = DefaultCountUpSeconds;

    /// <summary>The count-up has run to the full amount.</summary>
    public bool IsCounted => _countUp is { IsComplete: true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(TitheResourceItemWidget));
        root.RectTransform.SizeDelta = new Vector2(640f, 96f);
        var widget = root.AddComponent<TitheResourceItemWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.TintPill, UiPalette.ParchmentDark);
        widget.Icon = UiKit.Icon(root, "Icon", "", new Vector2(-250f, 0f), 80f);
        widget.AmountLabel = UiKit.Label(UiKit.Placed(root, "Amount", new Vector2(60f, 12f), new Vector2(440f, 64f)), "0", UiKit.HeaderSize, UiPalette.Ink);
        widget.AmountLabel.Alignment = TextAlignment.Right;
        widget.Slider = ProgressBarKit.SliderBar(root, "Bar", new Vector2(60f, -30f), new Vector2(440f, 18f), UiPalette.KingdomGold);
        return root;
    }

    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.Currency;

    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is { } model)
        {
            UiKit.Named(Icon!, model.CurrencyIcon, slice: false);
        }
    }

    /// <summary>The number at "0" and the bar empty, with no count under way.</summary>
    public void Reset()
    {
        _countUp?.Kill();
        _countUp = null;
        AmountLabel!.Value = "0";
        Slider!.Value = 0f;
    }

    /// <summary>Counts up from the start: the caller need not wait for it.</summary>
    public Tween Animate()
    {
        Reset();
        var model = Model!;
        var slider = Slider!;
        AmountLabel!.Value = Short(model.InitialValue);
        _countUp = UiTweens.For(SceneObject).Sequence().SetTarget(this)
            .Append(slider.DOValue(0f, 0f))
            .AppendInterval(WaitSeconds)
            .Append(slider.DOValue(1f, CountUpSeconds).SetEase(Ease.Linear).OnUpdate(() => AmountLabel.Value = Short(model.FinishValue * slider.Value)));
        return _countUp;
    }

    protected override void DisposeInternal()
    {
        _countUp?.Kill();
        _countUp = null;
    }

    private string Short(double value) => _prettifier.ToShortNumber(value, 2);
}
