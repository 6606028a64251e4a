using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>Grants a prize of the mine, credited first and flown afterwards.</summary>
public interface IMineRewards
{
    /// <summary>True once the prize is credited (gems: once the server has added them). A tool flies to <paramref name="toolTarget"/>.</summary>
    Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget);
}
