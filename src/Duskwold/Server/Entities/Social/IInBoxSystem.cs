/*
 * Sends inbox operations as server calls and answers reads from the inbox already held locally.
 */
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Social;

public interface IInBoxSystem
{
    void Refresh(Action<CallInBoxRefresh>? onOk, Action<CallInBoxRefresh>? onFail);

    void Delete(string messageId, Action<CallInBoxDelete>? onOk, Action<CallInBoxDelete>? onFail);

    void Claim(string messageId, Action<CallInBoxClaim>? onOk, Action<CallInBoxClaim>? onFail);

    List<string> GetMessagesIds();

    int GetMessageCount();

    /// <summary>
    /// Null without messages or for an unknown id, which is logged.
    /// </summary>
    Message? GetMessage(string messageId);
}
