/*
 * Fills the picker while loading: no cards, and IsLoading always true.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public sealed record LoadingSelectCardPopupUIModel(bool IsOwn) : ISelectCardPopupUIModel
{
    public IReadOnlyList<ICardCategoryUIModel> Cards => [];

    public bool IsLoading => true;
}
