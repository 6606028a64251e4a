namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The rank entry at the head of an improvements strip: the element's rank and its next step, read live.</summary>
public interface IRankSelectUIModel
{
    /// <summary>The short word a maxed rank shows.</summary>
    const string MaxShortKey = "UI_MAX_SHORT";

    eRankSelectState State { get; }

    /// <summary>The tier ("Tier 2"), "MAX" once maxed, or that it is not built.</summary>
    string RankFormatted { get; }
}
