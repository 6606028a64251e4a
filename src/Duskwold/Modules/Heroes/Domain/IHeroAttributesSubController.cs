/*
 * Answers attribute questions in overloads that vary three ways: with the tier and level given by
 * the caller or not, for a task or in general, and as a float or a rounded int.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>A hero's attribute values with its own and the other heroes' skills.</summary>
public interface IHeroAttributesSubController
{
    float GetAttributeValue(eHeroAttribute attribute);

    float GetAttributeValue(eHeroAttribute attribute, int tier, int level);

    int GetAttributeValueRounded(eHeroAttribute attribute);

    int GetAttributeValueRounded(eHeroAttribute attribute, int tier, int level);

    float GetAttributeValueForTask(eHeroAttribute attribute, eHeroTask task);

    int GetAttributeValueForTaskRounded(eHeroAttribute attribute, eHeroTask task);

    float GetAttributeValueForTask(eHeroAttribute attribute, int tier, int level, eHeroTask task);

    int GetAttributeValueForTaskRounded(eHeroAttribute attribute, int tier, int level, eHeroTask task);

    /// <summary>
    /// Gives two results: the attribute is returned, and its value comes as an int through the out
    /// parameter.
    /// </summary>
    eHeroAttribute GetHighestAttributeForTask(eHeroTask task, out int attributeValue);
}
