using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>The "+amount" of a heal: it fades in over a tenth of a second and is gone.</summary>
public sealed class VisualBattleHealEffectView : VisualBattleEffectsView
{
    public const float FadeInDuration = 0.1f;

    [Inject] private IPrettifierService _prettifierService = null!;

    public Text? AmountLabel { get; set; }
    public CanvasGroup? Content { get; set; }

    public void SetData(double healAmount)
    {
        if (AmountLabel != null) AmountLabel.Value = "+" + _prettifierService.ToShortNumber(healAmount, 2);
    }

    protected override float ShowInternal() => FadeInDuration;

    protected override void Animate(float time)
    {
        if (Content != null) Content.Alpha = time / FadeInDuration;
    }
}
