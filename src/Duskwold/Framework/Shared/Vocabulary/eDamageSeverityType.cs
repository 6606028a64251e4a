/*
 * Grades damage in ascending order; an unset value reads as Weak.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eDamageSeverityType
{
    Weak = 0,
    Normal = 1,
    Critical = 2,
}
