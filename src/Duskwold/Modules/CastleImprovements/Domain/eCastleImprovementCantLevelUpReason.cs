namespace Duskwold.Framework.Shared;

[Flags]
public enum eCastleImprovementCantLevelUpReason
{
    None = 0,
    Maxed = 1,
    CantAffordCurrencies = 2,
    HasLevelLock = 4,
}
