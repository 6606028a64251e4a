
/*
 * Carries a battle's origin as a read-only value. The constructor keeps the parameter map by
 * reference, and it may be null. GetSourceParameter turns a failed lookup into a logged error and
 * a null result.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>What a battle is for: its kind, the id of what started it and that source's named parameters.</summary>
public readonly struct BattleContext
{
    public BattleContext(eBattleType battleType, string sourceId, IReadOnlyDictionary<string, string>? sourceParameters)
    {
        BattleType = battleType;
        SourceId = sourceId;
        SourceParameters = sourceParameters;
    }

    public eBattleType BattleType { get; }

    public string SourceId { get; }

    public IReadOnlyDictionary<string, string>? SourceParameters { get; }

    /// <summary>
    /// Checks run in order, so only the first problem is logged; a default context with a non-null
    /// id stops at the missing map.
    /// </summary>
    public string? GetSourceParameter(string? id)
    {
        // A standard dictionary's TryGetValue throws on a null key.
        if (id == null)
        {
            FrameworkLog.Error("id can't be null!");
            return null;
        }

        if (SourceParameters == null)
        {
            FrameworkLog.Error("SourceParameters is null!");
            return null;
        }

        if (!SourceParameters.TryGetValue(id, out var value))
        {
            FrameworkLog.Error("parameter with id = " + id + " does not exist!");
            return null;
        }

        return value;
    }
}
