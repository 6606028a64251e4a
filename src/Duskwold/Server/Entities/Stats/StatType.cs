/*
 * Offers each stat kind as a shared static instance, which the private constructor lets only this
 * class create, with NONE as the default value.
 */
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Server.Entities.Stats;

/// <summary>The kinds of stat a character has.</summary>
public sealed class StatType : EnumBaseType
{
    public static readonly StatType NONE = new("NONE");
    public static readonly StatType HP = new("HP");
    public static readonly StatType MAX_HP = new("MAX_HP");

    private StatType(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
