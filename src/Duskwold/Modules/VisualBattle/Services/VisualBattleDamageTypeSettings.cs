using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The icon of each damage type, and the attack's own icon shown for a type without one.</summary>
public sealed class VisualBattleDamageTypeSettings
{
    public Sprite? DefaultAttackSprite { get; init; }
    public DamageTypeData[] DamageTypesData { get; init; } = [];

    public sealed record DamageTypeData(eDamageType type, Sprite? sprite);
}
