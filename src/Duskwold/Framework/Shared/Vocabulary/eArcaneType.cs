/*
 * Separates minor from major arcanes; zero, the default, means unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eArcaneType
{
    Unknown = 0,
    Minor = 1,
    Major = 2,
}
