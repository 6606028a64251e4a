using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Social;

/// <summary>
/// Reads the player's inbox from the dynamic model (always the current one, as replies replace it) and sends the
/// inbox operations; the server applies them and its reply updates the model before the callback runs.
/// </summary>
public class CoreInBoxSystem : IInBoxSystem
{
    [Inject] protected IGameDynamicModel dynamicModel = null!;
    [Inject] protected CallFactory callFactory = null!;

    private InBoxModel? Inbox => dynamicModel.GetInbox();

    public void Refresh(Action<CallInBoxRefresh>? onOk, Action<CallInBoxRefresh>? onFail) => Send(_ => { }, onOk, onFail);

    public void Delete(string messageId, Action<CallInBoxDelete>? onOk, Action<CallInBoxDelete>? onFail) =>
        Send(call => call.SetMessageId(messageId), onOk, onFail);

    public void Claim(string messageId, Action<CallInBoxClaim>? onOk, Action<CallInBoxClaim>? onFail) =>
        Send(call => call.SetMessageId(messageId), onOk, onFail);

    public List<string> GetMessagesIds() => Inbox?.messages?.Keys.ToList() ?? [];

    public List<string> GetSortedMessagesIds()
    {
        var messages = Inbox?.messages;
        return messages == null ? [] : GetMessagesIds().OrderBy(id => messages[id].expiration).ToList();
    }

    public int GetMessageCount() => Inbox?.message_count ?? 0;

    public Message? GetMessage(string messageId)
    {
        var messages = Inbox?.messages;
        if (messages == null)
            return null;
        if (messages.TryGetValue(messageId, out var message))
            return message;
        FrameworkLog.Error("#InBox# The InBoxModel does not contains a message with key: " + messageId);
        return null;
    }

    /// <summary>A call class nobody registered cannot be sent: the failure path gets a fresh call of the class that
    /// was never sent, so it reads the fatal result and <c>ErrorCodes.NotImplemented</c>.</summary>
    private void Send<T>(Action<T> setup, Action<T>? onOk, Action<T>? onFail) where T : CallBase, new()
    {
        var call = callFactory.Create<T>();
        if (call == null)
        {
            onFail?.Invoke(new T());
            return;
        }
        setup(call);
        call.Call(_ => onOk?.Invoke(call), _ => onFail?.Invoke(call));
    }
}
