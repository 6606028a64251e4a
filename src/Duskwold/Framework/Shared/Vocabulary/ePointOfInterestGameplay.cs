/*
 * Tells adventure points of interest from dungeon ones; zero means unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum ePointOfInterestGameplay
{
    Unknown = 0,
    Adventure = 1,
    Dungeon = 2,
}
