using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Chests;

/// <summary>A chest call whose reply grants prizes; on success they go out on the bus first.</summary>
public abstract class CallChestOpeningBase : CallChestsBase
{
    public GachaPrizesModel[] prizes = [];

    public override void OnTerminatedOk()
    {
        _messageBus.Notify(new EventGachaCallSuccessful(prizes));
        base.OnTerminatedOk();
    }
}
