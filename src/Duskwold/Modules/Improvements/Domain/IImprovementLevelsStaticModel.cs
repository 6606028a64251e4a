namespace Duskwold.Modules.Improvements.Domain;

/// <summary>An improvement's levels, counted from 1 (level 0 is not bought).</summary>
public interface IImprovementLevelsStaticModel
{
    int MaxLevel { get; }

    float GetBonusForLevel(int level);

    /// <summary>The price of reaching <paramref name="level"/>, per currency; read anew at each walk.</summary>
    IEnumerable<KeyValuePair<string, double>> GetCostsForLevel(int level);
}
