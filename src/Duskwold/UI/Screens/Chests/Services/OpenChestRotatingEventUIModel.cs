using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>One of the weekly event's chests, bought with gems.</summary>
public sealed class OpenChestRotatingEventUIModel(DuskwoldInGameStaticModel inGame, IChestController chest, int index) : OpenChestBaseUIModel(chest)
{
    public int Index { get; } = index;

    public override string Id => inGame.id;

    public override IOpenChestUIModel.eContext Context => IOpenChestUIModel.eContext.RotatingEvent;

    public override int Cost => inGame.amount;
}
