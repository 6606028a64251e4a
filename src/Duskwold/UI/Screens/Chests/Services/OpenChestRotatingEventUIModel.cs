using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>One of the weekly event's chests, at <see cref="Index"/> of its row: sold for gems as its pack is.</summary>
public sealed class OpenChestRotatingEventUIModel(IChestController chest, DuskwoldInGameStaticModel pack, int index) : OpenChestBaseUIModel(chest)
{
    public override string Id => pack.id;

    public override IOpenChestUIModel.eContext Context => IOpenChestUIModel.eContext.RotatingEvent;

    public override int Cost => pack.amount;

    public int Index => index;
}
