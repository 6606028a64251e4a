/*
 * Shows one resource amount and animates its label when the amount grows. SetData binds the slot
 * once its Icon and AmountLabel are in place, UpdateAmount changes the number and may arm the
 * punch, and Update plays the punch down frame by frame through _punch, the seconds left.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>One stolen-resource slot: the currency's icon and the amount so far, which punches as it grows.</summary>
public sealed class AttackRewardWidget : SceneComponent
{
    public const float PunchSeconds = 0.1f;
    public const float PunchScale = 1.2f;

    public Image? Icon { get; set; }

    private IPrettifierService? _prettifier;
    private float _punch;

    public string ResourceId { get; private set; } = "";

    public double Amount { get; private set; }

    public Text AmountLabel { get; set; } = null!;

    public void SetData(IPrettifierService prettifier, string iconName, string resourceId, double initialAmount)
    {
        _prettifier = prettifier;
        ResourceId = resourceId;
        Duskwold.UI.Framework.Core.Kit.UiKit.Named(Icon!, iconName, slice: false);
        UpdateAmount(initialAmount, false);
    }

    /// <summary>
    /// Passing false leaves a punch already running to finish; passing true starts it again from
    /// the full time.
    /// </summary>
    public void UpdateAmount(double amount, bool doPunch)
    {
        Amount = amount;
        AmountLabel!.Value = _prettifier?.ToShortNumber(amount, 2) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (doPunch) _punch = PunchSeconds;
    }

    protected override void Update()
    {
        if (_punch <= 0 || AmountLabel == null) return;
        // Without an engine clock the whole punch is spent in one step, so the label cannot stay
        // swollen.
        _punch = MathF.Max(0, _punch - (SceneObject.Engine?.Time.DeltaTime ?? PunchSeconds));
        // two quick swells to 1.2 and back within the punch
        var scale = 1 + (PunchScale - 1) * MathF.Abs(MathF.Sin(MathF.PI * 2 * (1 - _punch / PunchSeconds)));
        // With 0.075 s left a quarter of the punch has passed, the sine is 1 and the scale is 1.2;
        // at 0 s the scale is set to exactly 1.
        AmountLabel.Transform.LocalScale = new System.Numerics.Vector3(_punch > 0 ? scale : 1, _punch > 0 ? scale : 1, 1);
    }
}
