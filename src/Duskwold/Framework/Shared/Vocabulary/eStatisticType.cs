/*
 * Tells city statistics from global ones; zero means unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eStatisticType
{
    Unknown = 0,
    City = 1,
    Global = 2,
}
