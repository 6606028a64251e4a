namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Rankings.Views;

/// <summary>Derives from the events' slice, which reaches the VIPs, which reach back here: a loop of three slices.</summary>
public class RankingMenu : Events.Views.EventMenu;
