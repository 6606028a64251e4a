using Duskwold.Framework.Shared;
using Duskwold.Modules.News.Domain;

namespace Duskwold.Modules.News.UseCases;

/// <summary>Holds the place of the "new" badges module until it is built.</summary>
public sealed class NewsGameServiceStandIn() : GameServiceStandIn("the \"new\" badges module"), INewsGameService
{
    public void RegisterAsNew(string id)
    {
    }

    public void Forget(string id)
    {
    }
}
