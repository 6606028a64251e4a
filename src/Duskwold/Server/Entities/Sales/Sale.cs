using Duskwold.Engine.Injection;
using Duskwold.Rules.Sales;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Sales;

/// <summary>A store product the server offers this player for a limited time.</summary>
public class Sale : ISale
{
    public SaleDynamicModel Data { get; private set; } = new();

    /// <summary>Set by the sales warehouse's resolution from the static model.</summary>
    public InAppStaticModel? InApp { get; set; }

    public string Id
    {
        get => Data.id;
        set => Data.id = value;
    }

    public string InAppId => Data.in_app;

    /// <summary>The shown price: a pseudoprice of 5 shows 4.99.</summary>
    public float Price => (InApp?.pseudoprice ?? 0) - 0.01f;

    public void AssociateWith(SaleDynamicModel data) => Data = data;

    public class Factory : PlaceholderFactory<ISale>
    {
    }
}
