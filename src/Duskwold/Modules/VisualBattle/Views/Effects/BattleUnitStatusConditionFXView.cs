/*
 * Announces a status change: SetData starts the inherited fade under the given parent, then takes
 * the icon and the wording for gained or lost from the effects service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>The floating "+name" or "-name" of a status a stack gained or lost, with its icon.</summary>
public sealed class BattleUnitStatusConditionFXView : FloatingTextEffectView, IBattleUnitStatusConditionFXView
{
    [Inject] private IVisualBattleEffectsService _effectsService = null!;

    public Image? Icon { get; set; }
    public Text? NameLabel { get; set; }

    public eStatusEffectType Type { get; private set; }

    public void SetData(eStatusEffectType type, bool wasAdded, Transform parent)
    {
        Type = type;
        ShowUnder(parent);
        // Filled in after the show has begun, yet old content does not flash up: with a canvas
        // group set, the fade starts at alpha 0.
        if (Icon != null) Icon.Sprite = _effectsService.GetStatusEffectSprite(type);
        if (NameLabel != null) NameLabel.Value = _effectsService.GetStatusEffectChangeText(type, wasAdded);
    }
}
