/*
 * Numbers the battle phases in ascending order, from None to Finished.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eBattlePhase
{
    None = 0,
    Preparation = 1,
    Started = 2,
    Finished = 3,
}
