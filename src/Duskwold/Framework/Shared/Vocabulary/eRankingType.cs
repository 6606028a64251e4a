/*
 * Numbers ranks from best to worst, so a smaller defined value is better.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eRankingType
{
    UNDEFINED = 0,
    RANK_S = 1,
    RANK_A = 2,
    RANK_B = 3,
    RANK_C = 4,
    RANK_D = 5,
}
