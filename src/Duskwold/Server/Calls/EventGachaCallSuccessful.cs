using Duskwold.Framework.Bus;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls;

/// <summary>A chest-opening or spin call succeeded; carries its reply's prizes, before the caller's success handler runs.</summary>
public sealed class EventGachaCallSuccessful(GachaPrizesModel[] prizes) : IMessageBusEvent
{
    public GachaPrizesModel[] prizes { get; } = prizes;
}
