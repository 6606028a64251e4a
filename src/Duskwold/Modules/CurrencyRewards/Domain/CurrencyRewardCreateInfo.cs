/*
 * Carries one reward's data to the code that grants and flies it: the constructor's values are
 * read-only, while the style, target, listener and fragment count can be set afterwards.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>One reward of one currency: how much, where its flight starts, and what it was for.</summary>
public sealed class CurrencyRewardCreateInfo(string currencyType, double amount, SceneObject? source, string sourceId, string itemType,
    string itemId)
{
    public string CurrencyType { get; } = currencyType;

    public double Amount { get; } = amount;

    public eAnimationType AnimationType { get; set; } = eAnimationType.Default;

    public SceneObject? Source { get; } = source;

    public SceneObject? Target { get; set; }

    public string SourceId { get; } = sourceId;

    public string ItemType { get; } = itemType;

    public string ItemId { get; } = itemId;

    public ICurrencyRewardAnimationEventsListener? Listener { get; set; }

    /// <summary>
    /// Stays -1 until a count is forced, so check HasForcedFragmentCount before using it.
    /// </summary>
    public int ForcedFragmentCount { get; private set; } = -1;

    public bool HasForcedFragmentCount { get; private set; }

    public void SetForcedFragmentCount(int count)
    {
        // Zero and negative counts are ignored and leave an earlier forced count standing.
        if (count > 0)
        {
            ForcedFragmentCount = count;
            HasForcedFragmentCount = true;
        }
    }
}
