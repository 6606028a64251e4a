using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>One opening of the hero selection: its entries in display order, how many may be picked, who was picked before.</summary>
public sealed class HeroSelectPopupUIModel(IReadOnlyList<HeroSelectUIModel> models, int selectableAmount, IReadOnlyList<string> preSelectedHeroIds,
    string targetId, eHeroSelectContext context)
{
    public IReadOnlyList<HeroSelectUIModel> Models => models;

    public int SelectableAmount => selectableAmount;

    public IReadOnlyList<string> PreSelectedHeroIDs => preSelectedHeroIds;

    public string TargetId => targetId;

    public eHeroSelectContext Context => context;
}
