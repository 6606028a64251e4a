using Duskwold.Engine.Injection;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>The dig game's way to the mine screen: its controller, which the UI system makes on first use.</summary>
public sealed class MineMenuPort : IMineMenu
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void OnRewardClaimed(string cellId, string rewardId) => Controller?.OnRewardClaimed(cellId, rewardId);

    public void OnExplosiveBoxApplied(int row, int column) => Controller?.OnExplosiveBoxApplied(row, column);

    private MineMenuController? Controller => _uiSystem.GetMenuController<MineMenuController>();
}
