/*
 * Combines targets as bits: Self | Allies is 3, and None is empty.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

[Flags]
public enum eTargetType
{
    None = 0,
    Self = 1,
    Allies = 2,
    Enemies = 4,
    Event = 8,
    Linked = 16,
}
