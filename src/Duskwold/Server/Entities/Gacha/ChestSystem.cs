using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Chests;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Server.Entities.Gacha;

/// <summary>
/// Chests that open on a timer or at once for premium currency. The client refuses at once, with the server's own
/// code, what it can see the server would refuse; the server opens, rolls and pays, and a finished chest leaves the
/// client's registries when the server confirms it.
/// </summary>
public class ChestSystem
{
    public delegate void OnChestStartOpenSuccess();

    public delegate void OnChestSuccess(GachaPrizesModel[] prizes);

    public delegate void OnChestError(int errorCode);

    [Inject] protected IGameDynamicModel dynamicModel = null!;
    [Inject] protected ServerTimeController serverTime = null!;
    [Inject] protected BuildingsController buildingsController = null!;
    [Inject] protected CallFactory callFactory = null!;
    [Inject] protected IWarehouse<ChestModel> chestWarehouse = null!;
    [Inject] protected UserModel user = null!;

    private ResourcesWarehouse Resources => buildingsController.resources;

    private DateTime Now => serverTime.GetServerTime();

    public void StartOpen(string chestId, OnChestStartOpenSuccess? successCallback, OnChestError? errorCallback)
    {
        var chest = GetChest(chestId, out _);
        var refusal = chest == null ? ErrorCodes.ChestsInvalidInstanceId : chest.isOpening ? ErrorCodes.ChestsInvalidState : ErrorCodes.None;
        if (refusal != ErrorCodes.None)
        {
            CallChestErrorCallback(refusal, errorCallback);
            return;
        }
        Send(callFactory.Create<CallStartOpen>(), chestId, () => successCallback?.Invoke(), errorCallback);
    }

    public void OpenInstantly(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        var chest = GetChest(chestId, out var free);
        var refusal = chest == null ? ErrorCodes.ChestsInvalidInstanceId
            : chest.isOpening ? ErrorCodes.ChestsInvalidState
            : !ValidateResources(chest) ? ErrorCodes.ChestsNotEnoughResources
            : ErrorCodes.None;
        Open<CallOpenInstantly>(refusal, chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    public void FinishOpen(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        var chest = GetChest(chestId, out var free);
        Open<CallFinishOpen>(FinishRefusal(chest), chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    /// <summary>A free chest's own finish: its id also keys it among the free chests.</summary>
    public void FinishOpenFree(string chestId, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        var chest = GetChest(chestId, out var free);
        Open<CallFinishOpenFree>(FinishRefusal(chest), chestId, chestId, free, successCallback, errorCallback);
    }

    /// <summary>Only strictly inside the opening window: a chest whose time is up is finished for free.</summary>
    public void FinishOpenInstantly(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        var chest = GetChest(chestId, out var free);
        var refusal = chest == null ? ErrorCodes.ChestsInvalidInstanceId
            : !chest.isOpening ? ErrorCodes.ChestsInvalidState
            : Now < chest.startOpenTime || Now >= chest.finishOpenTime ? ErrorCodes.ChestsInvalidTime
            : !ValidateResources(chest) ? ErrorCodes.ChestsNotEnoughResources
            : ErrorCodes.None;
        Open<CallFinishOpenInstantly>(refusal, chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    /// <summary>Negative once the time is up.</summary>
    public TimeSpan GetOpenTimeLeft(ChestDynamicModel chest) => chest.finishOpenTime - Now;

    public TimeSpan GetOpenTimeLeft(ChestModel chest) =>
        chest.data.isOpening ? GetOpenTimeLeft(chest.data) : TimeSpan.FromSeconds(chest.template.time_to_open);

    /// <summary>The premium price of the whole seconds left; nothing for a time already up.</summary>
    public int GetOpenInstantlyPriceQuantity(TimeSpan duration) =>
        Resources.CalculateConversionToPremium(ResourcesWarehouse.TimeResource, (int)Math.Floor(duration.TotalSeconds));

    public int GetOpenInstantlyPriceQuantity(ChestDynamicModel chest, out TimeSpan duration) =>
        GetOpenInstantlyPriceQuantity(duration = GetOpenTimeLeft(chest));

    /// <summary>A chest that is not opening yet is priced for its template's whole opening time.</summary>
    public int GetOpenInstantlyPriceQuantity(ChestModel chest, out TimeSpan duration) =>
        GetOpenInstantlyPriceQuantity(duration = GetOpenTimeLeft(chest));

    public string GetOpenInstantlyPriceResource() => Resources.GetPremiumId();

    /// <summary>Compares the price with the premium currency the user holds now (the rules' copy of the amounts is
    /// only refreshed before building operations).</summary>
    public bool ValidateResources(ChestDynamicModel chest) =>
        user.GetResourceAmount(GetOpenInstantlyPriceResource()) >= GetOpenInstantlyPriceQuantity(GetOpenTimeLeft(chest));

    /// <summary>A free chest first; then the chest warehouse's.</summary>
    public ChestDynamicModel? GetChest(string chestId, out bool isFreeChest)
    {
        var free = dynamicModel.GetFreeChest(chestId);
        isFreeChest = free != null;
        return free ?? chestWarehouse.Find(chestId)?.data;
    }

    public void RemoveChest(string chestId, string chestInventoryIndex, bool isFreeChest)
    {
        if (isFreeChest)
            dynamicModel.RemoveFreeChest(chestInventoryIndex);
        else
            dynamicModel.RemovePlayerChest(chestInventoryIndex);
        if (chestWarehouse.Find(chestId) != null)
            chestWarehouse.Unregister(chestId);
    }

    public void CallChestErrorCallback(int errorCode, OnChestError? errorCallback) => errorCallback?.Invoke(errorCode);

    private int FinishRefusal(ChestDynamicModel? chest) =>
        chest == null ? ErrorCodes.ChestsInvalidInstanceId
        : !chest.isOpening ? ErrorCodes.ChestsInvalidState
        : Now < chest.finishOpenTime ? ErrorCodes.ChestsInvalidTime
        : ErrorCodes.None;

    private void Open<T>(int refusal, string chestId, string index, bool free, OnChestSuccess? successCallback, OnChestError? errorCallback)
        where T : CallChestOpeningBase
    {
        if (refusal != ErrorCodes.None)
        {
            CallChestErrorCallback(refusal, errorCallback);
            return;
        }
        var call = callFactory.Create<T>();
        Send(call, chestId, () =>
        {
            RemoveChest(chestId, index, free);
            successCallback?.Invoke(call!.prizes);
        }, errorCallback);
    }

    /// <summary>Any failed call reaches the caller as <see cref="ErrorCodes.ResultCallError"/>.</summary>
    private void Send(CallChestsBase? call, string chestId, Action onSuccess, OnChestError? errorCallback)
    {
        if (call == null)
        {
            CallChestErrorCallback(ErrorCodes.ResultCallError, errorCallback);
            return;
        }
        call.SetId(chestId);
        call.SetTime(serverTime.GetServerTimestamp());
        call.Call(_ => onSuccess(), _ => CallChestErrorCallback(ErrorCodes.ResultCallError, errorCallback));
    }
}
