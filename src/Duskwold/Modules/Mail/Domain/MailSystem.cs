/*
 * Keeps the mails registered by other modules and merges them with what the providers yield at the
 * moment of reading. Registered mails live in a dictionary by id plus a list of ids that remembers
 * their order; both change together. Initialize must run before loading or registering, because it
 * empties both. Saving filters the registered mails by kind and state and applies a cap, while
 * loading rebuilds them one record at a time through MailFactory.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Mail.Persistence;
using Duskwold.Modules.Mail.Services;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>
/// The live mails of the providers (a new controller per read) and the registered inbox (in insertion order, never
/// trimmed while the scene lives), merged newest first with a stable sort, live mails before registered ones of the
/// same second. A loaded record that cannot be read is skipped on its own, so one bad record never costs the rest.
/// </summary>
public sealed class MailSystem : IMailSystem
{
    public const string MAIL_MAX_SIZE_ID = "MAIL_MAX_SIZE";
    public const int DefaultMailMaxSize = 30;

    [Inject] private DiContainer _container = null!;
    [Inject] private MailFactory _factory = null!;
    [Inject] private IGlobalsSystem _globals = null!;

    private List<IMailProvider> _providers = [];
    private Dictionary<string, MailController> _inbox = [];
    /// <summary>
    /// Holds each id of the inbox once, since a dictionary promises no enumeration order.
    /// </summary>
    private readonly List<string> _inboxOrder = [];

    public void Initialize()
    {
        _providers = [.. _container.ResolveAll<IMailProvider>().Where(p => p != null)];
        _inbox = [];
        _inboxOrder.Clear();
    }

    public void Dispose()
    {
        _providers.Clear();
        _inbox.Clear();
        _inboxOrder.Clear();
    }

    public IEnumerable<IMailController> GetMails()
    {
        // The query is lazy; ToList below runs it once, so the caller gets a fixed snapshot.
        var live = _providers.SelectMany(p => p.GetMails()).Select(m => (IMailController)_factory.CreateController(m));
        return live.Concat(Registered()).OrderByDescending(c => c.Model.Timestamp).ToList();
    }

    public void RegisterMail(IMailModel model)
    {
        if (!_inbox.ContainsKey(model.Id))
            Add(_factory.CreateController(model));
    }

    /// <summary>
    /// Stops at the first live mail and creates no controllers.
    /// </summary>
    public bool HasImportantMails() => _providers.Any(p => p.GetMails().Any());

    public MailSystemSaveModel GeneratePersistentModel()
    {
        var cap = _globals.GetInt(MAIL_MAX_SIZE_ID, DefaultMailMaxSize);
        // The cap limits the save, not the inbox: with a cap of 30 and 40 eligible mails, the
        // newest 30 are written and the other 10 stay in memory. A negative cap saves none.
        var kept = Registered().Where(IsSaved).OrderByDescending(c => c.Model.Timestamp).Take(Math.Max(0, cap));
        return new MailSystemSaveModel { mails = [.. kept.Select(c => c.GenerateSaveModel())] };
    }

    public void LoadPersistentModel(MailSystemSaveModel? saveModel, int persistentModelVersion)
    {
        // A null document or null list loads nothing.
        foreach (var record in saveModel?.mails ?? [])
        {
            try
            {
                // Unknown names and null ids raise ArgumentException kinds, a record of another
                // kind's class fails its cast, and a null record raises NullReferenceException.
                Load(record, persistentModelVersion);
            }
            catch (Exception e) when (e is ArgumentException or InvalidCastException or NullReferenceException)
            {
                FrameworkLog.Error("#MAILS# skipped a mail record that could not be read: " + e.Message);
            }
        }
    }

    private void Load(MailSaveModel record, int version)
    {
        var type = Enum.Parse<eMailType>(record.type);
        if (!_inbox.TryGetValue(record.id, out var controller))
        {
            controller = _factory.CreateController(_factory.CreateModel(type, record.id));
            // Filled before it is added, so a record that throws here leaves no half-read mail in
            // the inbox.
            controller.LoadSaveModel(record, version);
            Add(controller);
            return;
        }
        // An id already present is updated in place and keeps its position.
        controller.LoadSaveModel(record, version);
    }

    /// <summary>
    /// The caller must have checked that the id is new; a second Add of one id would list its mail
    /// twice.
    /// </summary>
    private void Add(MailController controller)
    {
        _inbox[controller.Model.Id] = controller;
        _inboxOrder.Add(controller.Model.Id);
    }

    private IEnumerable<MailController> Registered() => _inboxOrder.Select(id => _inbox[id]);

    private static bool IsSaved(MailController controller)
    {
        switch (controller.Model)
        {
            case IFriendRequestMailModel friend:
                // Pending requests are left out because the provider yields them live again; the
                // same holds for pending answers below.
                return friend.State != IFriendRequestMailModel.eState.PENDING;
            case IAttackReportMailModel:
                return true;
            case IExchangeResponseMailModel response:
                return response.State != IExchangeResponseMailModel.eState.PENDING;
            case IExchangeRequestMailModel:
                return false;
            default:
                FrameworkLog.Error($"#MAILS# Unhandled emailType {controller.Model.Type}");
                return false;
        }
    }
}
