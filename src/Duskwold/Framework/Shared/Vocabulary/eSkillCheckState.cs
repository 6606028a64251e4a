/*
 * Tracks a skill check from pending to success or failure.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eSkillCheckState
{
    Unknown = 0,
    Pending = 1,
    Successful = 2,
    Failure = 3,
}
