using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>Reports a completed store purchase; the reply grants the product.</summary>
public class CallInApp : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public GachaPrizesModel[] prizes = [];

    public CallInApp() => command = "Buy/InApp";

    public void SetInApp(string inApp) => AddParameter("inApp", inApp);
    public void SetQuantity(string quantity) => AddParameter("quantity", quantity);
    public void SetQuantityStrign(string quantityStrign) => AddParameter("quantityStrign", quantityStrign);
    public void SetQuantityFloat(float quantityFloat) => AddParameter("quantityFloat", quantityFloat);
    public void SetCurrencyCode(string currencyCode) => AddParameter("currencyCode", currencyCode);
    public void SetPackName(string packName) => AddParameter("packName", packName);
    public void SetIdfa(string idfa) => AddParameter("idfa", idfa);
    public void SetPrice(float price) => AddParameter("price", price);
    public void SetVariant(int variant) => AddParameter("variant", variant);

    /// <summary>The store's one-time ticket: the server grants each ticket once, so a retried call is not a second purchase.</summary>
    public void SetTransactionId(string ticket) => AddParameter("tid", ticket);
}
