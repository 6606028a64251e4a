using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Content.Attack;

/// <summary>The health bar over a standing building: each hit tweens its fill, from where it stands, to the health left
/// in a tenth of a second; its label says the health short.</summary>
public sealed class BuildingAttackHealthBar : AttackWorldView, IBuildingAttackHealthBar
{
    public const float FillSeconds = 0.1f;

    private IPrettifierService _prettifier = null!;
    private Image _fill = null!;
    private Text _label = null!;
    private float _shown;
    private float _from;
    private float _target;
    private float _elapsed = FillSeconds;

    /// <summary>The fill's share of the bar, as drawn now.</summary>
    public float Fill => _shown;

    public string Label => _label.Value;

    public void Build(IBuildingsAttackViewService views, CanvasGroup group, IPrettifierService prettifier, Image fill, Text label)
    {
        Build(views, group);
        (_prettifier, _fill, _label) = (prettifier, fill, label);
    }

    /// <summary>A bar taken for another building starts full, as that building does.</summary>
    public new void SetData(string buildingId)
    {
        base.SetData(buildingId);
        _shown = _from = _target = 1;
        _elapsed = FillSeconds;
        Buildings.Indicators.IndicatorKit.SetFill(_fill, 1);
    }

    public void Hide(Action<IBuildingAttackHealthBar> onComplete) => Fade(1, 0, () => onComplete(this));

    public void Refresh(float health, float maxHealth)
    {
        // a hit while the fill still moves starts the new tween where the fill is
        _from = _shown;
        _target = maxHealth > 0 ? Math.Clamp(health / maxHealth, 0, 1) : 0;
        _elapsed = 0;
        _label.Value = _prettifier.ToShortNumber(health, 2);
    }

    protected override void Update()
    {
        base.Update();
        if (_elapsed >= FillSeconds) return;
        _elapsed += SceneObject.Engine?.Time.DeltaTime ?? FillSeconds;
        _shown = _from + (_target - _from) * Math.Clamp(_elapsed / FillSeconds, 0, 1);
        Buildings.Indicators.IndicatorKit.SetFill(_fill, _shown);
    }
}
