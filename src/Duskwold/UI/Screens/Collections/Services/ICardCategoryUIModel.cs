namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>One collection's cards in the card picker.</summary>
public interface ICardCategoryUIModel
{
    string Title { get; }

    int Order { get; }

    IReadOnlyList<ISelectableCardUIModel> Cards { get; }
}
