namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>The three offers of one side: purple scales, that side's jewel and a card slot.</summary>
public interface IExchangeResourceListUIModel
{
    IReadOnlyList<IExchangeResourceUIModel> ResourceList { get; }
}
