/*
 * Tells unique points of interest from repeatable ones; zero means unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum ePointOfInterestType
{
    Unknown = 0,
    Unique = 1,
    Repeatable = 2,
}
