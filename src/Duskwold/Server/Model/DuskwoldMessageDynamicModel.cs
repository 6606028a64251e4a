namespace Duskwold.Server.Model;

/// <summary>An inbox message of the game: the framework's message plus the exchange it may carry.</summary>
public class DuskwoldMessageDynamicModel : Message
{
    public ExchangeDynamicModel exchange_data = new();
}
