using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The icons of buffs and debuffs by kind (and attribute or damage type), and the one shown when none fits.</summary>
public sealed class VisualBattleBuffsFxSettings
{
    public Sprite? DefaultStatusEffectSprite { get; init; }
    public List<BuffsFXData> BuffsData { get; init; } = [];

    public sealed record BuffsFXData(Sprite? sprite, eBuffDebuffType buffOrDebuff, eBuffType buffType, eUnitAttribute attribute = default, eDamageType damage = default);
}
