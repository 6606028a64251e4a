/*
 * Puts a buff's sprite on a floating icon: SetData starts the inherited fade under the given
 * parent, which lasts 1.3 seconds (0.2 in, 0.8 still, 0.3 out), and then sets the sprite.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>The floating icon of a buff or debuff a stack gained.</summary>
public sealed class BattleUnitBuffFXView : FloatingTextEffectView
{
    [Inject] private IVisualBattleEffectsService _effectsService = null!;

    public Image? Icon { get; set; }

    public void SetData(Buff buff, Transform parent)
    {
        ShowUnder(parent);
        if (Icon != null) Icon.Sprite = _effectsService.GetBuffSprite(buff);
    }
}
