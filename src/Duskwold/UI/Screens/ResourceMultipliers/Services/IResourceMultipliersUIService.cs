using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>What the multipliers screen does: start the gems multiplier, add a video's time, count the screen as an
/// offered video, and the daily reward of the multiplier's videos.</summary>
public interface IResourceMultipliersUIService
{
    /// <summary>The daily reward: currency ids and amounts.</summary>
    IEnumerable<KeyValuePair<string, int>> DailyVideoRewards { get; }

    void TryAddGemsMultiplierTime();

    void TryAddVideoMultiplierTime();

    void OnVideoMultiplierMenuShown();

    /// <summary>Grants the daily reward flying from <paramref name="originPoint"/> and marks it claimed; nothing
    /// (logged) while it cannot be claimed.</summary>
    void ClaimDailyReward(SceneObject? originPoint);
}
