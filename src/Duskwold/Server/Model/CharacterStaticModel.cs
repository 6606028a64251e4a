namespace Duskwold.Server.Model;

/// <summary>A character definition: levels, evolution and the health curve. The array properties hand out copies,
/// so a reader cannot change the shared row.</summary>
public class CharacterStaticModel
{
    /// <summary>How many evolution resources a row that names none is read as, each empty.</summary>
    public const int EmptyEvolutionResources = 10;

    public string id = "";
    public string name = "";
    public string view = "";
    public int rarity;
    public int max_level;
    public string[] evolution_items = [];
    public int[] evolution_quantity = [];
    public string[] evolution_resources = [];
    public int[] evolution_amounts = [];
    public string evolution_target = "";
    public int[] experience_required = [];
    public string exp_curve = "";
    public int[] hp = [];
    public string hp_curve = "";

    public string[] EvolutionItems => [.. evolution_items];
    public int[] EvolutionQuantity => [.. evolution_quantity];

    public string[] EvolutionResources => evolution_resources.Length == 0
        ? Enumerable.Repeat("", EmptyEvolutionResources).ToArray()
        : [.. evolution_resources];

    public int[] EvolutionAmount => [.. evolution_amounts];
    public int[] ExperienceRequired => [.. experience_required];
    public int[] HP => [.. hp];
}
