namespace Duskwold.Framework.Shared;

[Flags]
public enum eCantUpgradeCollectionReason
{
    None = 0,
    NotEnoughCards = 1,
}
