namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>The models of the TRADE screens: what either side can offer, and one existing exchange.</summary>
public interface IExchangeUIModelsService
{
}
