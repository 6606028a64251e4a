namespace Duskwold.UI.Framework.Widgets.RewardSlot;

/// <summary>A hero reward: the hero's fragments before and after it.</summary>
public interface IHeroRewardSlotUIModel : IRewardSlotUIModel
{
    int StartingFragments { get; }

    int CurrentFragments { get; }

    int NextLevelFragments { get; }

    int RequiredFragmentsToUnlock { get; }

    bool IsLocked { get; }
}
