using Duskwold.Engine.Platform;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>Makes a block of rows: one level file of the difficulty, in a variant drawn at random, then a transition
/// row of hidden dirt without prizes.</summary>
public sealed class LevelService(ResourceLevelLoader loader, ICellSystem cells, ILevelCreatorSettings settings, RandomSources random)
{
    public const string MINE_LEVEL_PATH = "MineLevels/{0}/{0}_{1}";
    public const int TransitionHardness = 1;

    public static string PathOf(int difficulty, int variant) => string.Format(System.Globalization.CultureInfo.InvariantCulture, MINE_LEVEL_PATH, difficulty, variant);

    public List<ICellController?[]> GenerateNewBlock(int difficulty, int columns)
    {
        var variant = random.Engine.Range(0, settings.GetVariantCountByDifficulty(difficulty));
        var block = loader.LoadLevel(PathOf(difficulty, variant), difficulty);
        var transition = new ICellController?[columns];
        for (var c = 0; c < columns; c++)
        {
            transition[c] = cells.CreateNormalCellInvisible(TransitionHardness, "");
        }

        block.Add(transition);
        return block;
    }
}
