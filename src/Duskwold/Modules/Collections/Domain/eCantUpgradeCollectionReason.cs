/*
 * Names what blocks an upgrade, as combinable bits, so CanUpgrade can be told which to skip.
 */
namespace Duskwold.Modules.Collections.Domain;

[Flags]
public enum eCantUpgradeCollectionReason
{
    None = 0,
    NotEnoughCards = 1,
}
