/*
 * Puts one raid behind the read-only interface the raid screen draws from. Taps, treasure and
 * multiplier pass straight through to the raid, so a screen that keeps this object sees them
 * change, while the icon and the slot list stay the ones handed to the constructor.
 */
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Attack.Services;

public sealed class AttackUIModel(IAttackModel raid, string treasureIcon, IReadOnlyList<KeyValuePair<string, double>> availableResources)
    : IAttackUIModel
{
    public string EnemyNick => raid.EnemyNick;

    public string EnemyAvatar => raid.EnemyAvatar;

    public int RemainingAttacks => raid.RemainingAttacks;

    public int TotalAttacks => raid.TotalAttacks;

    public bool HasFoundTreasure => raid.HasFoundTreasure;

    public int TreasureAmount => raid.TreasureAmount;

    public int LootMultiplier => raid.LootMultiplier;

    public string LootMultiplierFormatted => FactorTexts.Times(raid.LootMultiplier);

    public string TreasureIcon => treasureIcon;

    public IReadOnlyList<KeyValuePair<string, double>> AvailableResources => availableResources;
}
