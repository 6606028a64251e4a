using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The attribute a castle room's advisors read of its seated hero (its first advisor entry's), answered by
/// the advisors; null for a room without one. The heroes write it to the quests' statistics as seats change.</summary>
public interface IRoomAdvisorAttribute
{
    eHeroAttribute? AdvisorAttributeOf(string roomId);
}
