/*
 * Kinds of job a hero can hold; None marks a free hero.
 */
namespace Duskwold.Modules.Heroes.Domain;

public enum eHeroAssignment
{
    None = 0,
    Adventure = 1,
    CastleRoom = 2,
    Dungeons = 3,
}
