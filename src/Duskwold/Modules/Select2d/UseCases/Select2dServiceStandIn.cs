using Duskwold.Framework.Shared;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Select2d.UseCases;

/// <summary>Holds the place of tap selection until it is built: nothing is selected, so there is nothing to lock.</summary>
public sealed class Select2dServiceStandIn() : StandIn("the tap-selection module"), ISelect2dService
{
    public void Lock(string objectName) => Announce();

    public void Unlock()
    {
    }
}
