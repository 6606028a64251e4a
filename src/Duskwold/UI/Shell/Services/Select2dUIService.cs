using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.UI.Shell.Services;

/// <summary>The selection lock as the witch and hero screens take it during their animations.</summary>
public sealed class Select2dUIService : ISelect2dUIService
{
    /// <summary>No world object or UI element bears this name, so the lock lets no tap through.</summary>
    public const string UI_SELECT_LOCK_ID = "#UI_SELECTION_LOCK#";

    [Inject] private ISelect2dService _select = null!;

    public bool IsLocked => !string.IsNullOrEmpty(_select.ObjectNameFilter);

    public string LockedElementName => _select.ObjectNameFilter ?? "";

    public void Lock() => _select.Lock(UI_SELECT_LOCK_ID);

    public void Unlock() => _select.Unlock();
}
