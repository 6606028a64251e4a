/*
 * Shows one currency in the chest's panel, and can play its amount as a count from zero.
 * RefreshData writes the icon and the full amount from the model; the menu then calls
 * ShowZeroAmount just before the panel appears and places the tween from ShowRealValue in its main
 * sequence. Both ways of writing use the same number format, so the count ends on the text a
 * direct write would give.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>One currency of the chest's panel: its icon and an amount that counts up from zero.</summary>
public sealed class ChestOpeningResourceWidget : PooledWidget<IRewardSlotUIModel>
{
    public const string TemplateName = "Duskwold/UI/Chests/" + nameof(ChestOpeningResourceWidget);
    public const float Width = 230f;

    private bool _useBigIcons = true;
    /// <summary>
    /// Length of the count in seconds; it is the same for small and large amounts, so all
    /// currencies finish together.
    /// </summary>
    private float _valueTweenDuration = 1.5f;
    private Ease _valueTweenEase = Ease.OutQuad;
    public Image? Icon { get; private set; }
    public Text? AmountLabel { get; private set; }

    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    private Tween? _sequence;

    public string AmountShown => AmountLabel?.Value ?? "";

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(ChestOpeningResourceWidget));
        root.RectTransform.SizeDelta = new Vector2(Width, 110f);
        var widget = root.AddComponent<ChestOpeningResourceWidget>();
        widget.Icon = UiKit.Icon(root, "Icon", "icon_interrogant", new Vector2(-62f, 0f), 96f);
        var amount = UiKit.Placed(root, "Amount", new Vector2(52f, 0f), new Vector2(130f, 70f));
        widget.AmountLabel = UiKit.Label(amount, "", UiKit.HeaderSize, Duskwold.Engine.Color.White);
        widget.AmountLabel.Alignment = TextAlignment.Left;
        GameKit.Outline(amount);
        return root;
    }

    public override void RefreshData()
    {
        // Without a model the icon and label keep what they had.
        if (Model is not { } model)
            return;
        if (Icon != null)
            UiKit.Named(Icon, _currencies.GetCurrencyIcon(model.Id, _useBigIcons, outline: false), slice: false);
        Write(model.Amount);
    }

    /// <summary>
    /// Changes the label alone; the model keeps its amount for the count that follows.
    /// </summary>
    public void ShowZeroAmount() => Write(0d);

    public Tween ShowRealValue()
    {
        // Stops an earlier count, so that two tweens never write to the same label.
        _sequence?.Kill();
        // With no model the count runs from 0 to 0.
        var amount = Model?.Amount ?? 0d;
        // Without a label an empty sequence is returned, so the caller can insert the result
        // without a check.
        _sequence = AmountLabel == null
            ? Duskwold.UI.Framework.Core.UiTweens.For(SceneObject).Sequence()
            : NumberUtils.DOValue(AmountLabel, v => _prettifier.ToShortPrettyNumber(v, 2), 0d, amount, _valueTweenDuration).SetEase(_valueTweenEase);
        return _sequence;
    }

    protected override void DisposeInternal()
    {
        // A count still running would otherwise go on writing to the label after disposal.
        _sequence?.Kill();
        _sequence = null;
    }

    private void Write(double amount)
    {
        if (AmountLabel != null)
            AmountLabel.Value = _prettifier.ToShortPrettyNumber(amount, 2);
    }
}
