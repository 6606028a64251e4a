/*
 * Holds one side's finished picker content, with IsLoading always false.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public sealed record SelectCardPopupUIModel(bool IsOwn, IReadOnlyList<ICardCategoryUIModel> Cards) : ISelectCardPopupUIModel
{
    public bool IsLoading => false;
}
