namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>What the card picker shows: one side's categories, or nothing while the friend's inventory is fetched.</summary>
public interface ISelectCardPopupUIModel
{
    IReadOnlyList<ICardCategoryUIModel> Cards { get; }

    bool IsOwn { get; }

    bool IsLoading { get; }
}
