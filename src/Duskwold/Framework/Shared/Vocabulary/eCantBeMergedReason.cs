/*
 * Combines merge obstacles as bits: missing essence and missing cards give 1 | 2 = 3.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

[Flags]
public enum eCantBeMergedReason
{
    /// <summary>
    /// As -1 has all bits set, HasFlag is true for each reason; test for Unknown first.
    /// </summary>
    Unknown = -1,
    None = 0,
    NotEnoughAstralEssence = 1,
    NotEnoughCards = 2,
    NotMergeable = 4,
    CastleLocked = 8,
}
