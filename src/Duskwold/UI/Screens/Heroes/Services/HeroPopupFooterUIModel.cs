namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>What the hero popup's footer offers: unlocking by fragments, a level step, a tier step, or nothing more.</summary>
public sealed record HeroPopupFooterUIModel(string Id, HeroPopupFooterUIModel.eState State, int RequiredFragments)
{
    public enum eState
    {
        Unknown = 0,
        Locked = 1,
        CanLevelUp = 2,
        CanTierUp = 3,
        Maxed = 4,
    }
}
