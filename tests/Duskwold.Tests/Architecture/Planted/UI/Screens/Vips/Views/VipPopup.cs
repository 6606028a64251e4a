/*
 * Names RankingMenu only as a parameter, the arrow that closes the loop of three slices.
 */
namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Vips.Views;

public class VipPopup
{
    public void Show(Rankings.Views.RankingMenu? ranking) => _ = ranking;
}
