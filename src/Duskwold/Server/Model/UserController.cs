using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Entities.Characters;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Server.Model;

/// <summary>
/// The player's server-held resource amounts: read, changed and watched, and premium currency converted into
/// another resource. Absent resources read as 0 and are never created.
/// </summary>
public class UserController : MonoController<UserModel, UserView>
{
    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private BuildingSystem _buildingSystem = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private IWarehouse<Character> _characters = null!;

    public const string MainCharacterPrefix = "MAIN_PLAYER-";

    private readonly List<IDisposable> localSubscriptions = new();

    private UserModel? Model => View?.Model;

    public override void Initialize()
    {
        base.Initialize();
        if (View != null)
            Show(View.Model);
    }

    public override void Dispose()
    {
    }

    public int GetResourceAmount(string resourceName) => Resource(resourceName)?.Value ?? 0;

    /// <summary>Adds <paramref name="amount"/> (which may be negative) and returns the new amount; nothing clamps.</summary>
    public int AddResourceAmount(string resourceName, int amount)
    {
        if (Resource(resourceName) is not { } resource)
            return 0;
        resource.Value += amount;
        return resource.Value;
    }

    public int SpendResource(string resourceName, int amount) => AddResourceAmount(resourceName, -amount);

    public IDisposable? SubscribeLocal(string resourceName, Action<int> callback) =>
        Resource(resourceName) is { } resource ? Keep(resource.Subscribe(callback)) : null;

    public void UnSubscribeLocal(IDisposable subscription)
    {
        localSubscriptions.Remove(subscription);
        subscription.Dispose();
    }

    /// <summary>
    /// Converts premium currency into <paramref name="amount"/> of a resource at the rules' price, on the client at
    /// once; a refusal by the server means the two disagree, which restarts the game to reload the server's amounts.
    /// Holding exactly the price is not enough.
    /// </summary>
    public bool ConvertResourcesFromPremium(string premiumResource, string resourceName, int amount)
    {
        var cost = _buildingSystem.GetPremiumForResource(resourceName, amount);
        if (GetResourceAmount(premiumResource) <= cost)
            return false;
        // Nothing is spent on the client unless the server is told.
        var call = _callFactory.Create<CallUserConvertResource>();
        if (call == null)
            return false;
        call.SetAmount(amount);
        call.SetResource(resourceName);
        call.Call(null, refused => _messageBus.Notify(new SyncErrorEvent(refused.errorCode)));
        SpendResource(premiumResource, cost);
        AddResourceAmount(resourceName, amount);
        return true;
    }

    public string GetIdUser() => Model?.id_user ?? "";

    /// <summary>The main character's level, or -1 without one.</summary>
    public int GetUserCurrentLevel() => _characters.Find(MainCharacterPrefix + GetIdUser())?.Level ?? -1;

    private ReactiveProperty<int>? Resource(string resourceName) => Model?.resources.GetValueOrDefault(resourceName);

    private IDisposable Keep(IDisposable subscription)
    {
        localSubscriptions.Add(subscription);
        return subscription;
    }
}
