using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>One stolen-resource slot: the currency's icon and the amount so far, which punches as it grows.</summary>
public sealed class AttackRewardWidget : SceneComponent
{
    public const float PunchSeconds = 0.1f;
    public const float PunchScale = 1.2f;

    public Image? _icon;
    public Text? _amountLabel;

    private IPrettifierService? _prettifier;
    private float _punch;

    public string ResourceId { get; private set; } = "";

    public double Amount { get; private set; }

    public Text AmountLabel => _amountLabel!;

    public void SetData(IPrettifierService prettifier, string iconName, string resourceId, double initialAmount)
    {
        _prettifier = prettifier;
        ResourceId = resourceId;
        Duskwold.UI.Framework.Core.Kit.UiKit.Named(_icon!, iconName, slice: false);
        UpdateAmount(initialAmount, false);
    }

    public void UpdateAmount(double amount, bool doPunch)
    {
        Amount = amount;
        _amountLabel!.Value = _prettifier?.ToShortNumber(amount, 2) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (doPunch) _punch = PunchSeconds;
    }

    protected override void Update()
    {
        if (_punch <= 0 || _amountLabel == null) return;
        _punch = MathF.Max(0, _punch - (SceneObject.Engine?.Time.DeltaTime ?? PunchSeconds));
        // two quick swells to 1.2 and back within the punch
        var scale = 1 + (PunchScale - 1) * MathF.Abs(MathF.Sin(MathF.PI * 2 * (1 - _punch / PunchSeconds)));
        _amountLabel.Transform.LocalScale = new System.Numerics.Vector3(_punch > 0 ? scale : 1, _punch > 0 ? scale : 1, 1);
    }
}
