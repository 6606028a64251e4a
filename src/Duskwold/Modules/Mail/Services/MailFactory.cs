/*
 * Maps each kind of mail to its classes, in two steps. A saved mail needs both, first CreateModel
 * from type and id, then CreateController; a live or newly registered mail already has its model
 * and needs only the second. A new kind must be added to both switches.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.Services;

/// <summary>Makes a mail's model from its id (a mail read back from the save) and its kind's controller, injected.</summary>
public sealed class MailFactory
{
    [Inject] private DiContainer _container = null!;

    public MailModel CreateModel(eMailType type, string id) => type switch
    {
        eMailType.FRIEND_REQUEST => new FriendRequestMailModel(id),
        eMailType.ATTACK_REPORT => new AttackReportMailModel(id),
        eMailType.EXCHANGE_REQUEST => new ExchangeRequestMailModel(id),
        eMailType.EXCHANGE_RESPONSE => new ExchangeResponseMailModel(id),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no mail of this kind is kept"),
    };

    /// <summary>
    /// Matches concrete model classes, so another implementation of a mail interface is refused
    /// with an exception.
    /// </summary>
    public MailController CreateController(IMailModel model)
    {
        MailController controller = model switch
        {
            FriendRequestMailModel friend => new FriendRequestMailController(friend),
            AttackReportMailModel attack => new AttackReportMailController(attack),
            ExchangeRequestMailModel request => new ExchangeRequestMailController(request),
            ExchangeResponseMailModel response => new ExchangeResponseMailController(response),
            _ => throw new ArgumentOutOfRangeException(nameof(model), model.Type, "no mail of this kind is kept"),
        };
        // Constructors get only the model; this call supplies the importance checker.
        _container.Inject(controller);
        return controller;
    }
}
