namespace Duskwold.Framework.Shared;

public enum eCantUpgradeCollectionReason
{
    None = 0,
    NotEnoughCards = 1,
}
