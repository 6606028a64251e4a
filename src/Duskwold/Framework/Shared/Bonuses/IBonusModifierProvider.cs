namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>A source of bonus modifiers for a target id; <c>extra</c> narrows by bonus type name when a source needs it.</summary>
public interface IBonusModifierProvider
{
    IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "");
}
