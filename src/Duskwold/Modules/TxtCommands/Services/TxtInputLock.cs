using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>Locks the world selection and the canvas's click filter to one name together.</summary>
public sealed class TxtInputLock : ITxtInputLock
{
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private EngineLoop _engine = null!;

    public string LockedName => _selection.ObjectNameFilter;

    public void Lock(string objectName)
    {
        _selection.Lock(objectName);
        _engine.Ui.EventSystem.Filter.ClickableObject = objectName;
    }

    public void Unlock()
    {
        _selection.Unlock();
        _engine.Ui.EventSystem.Filter.ClickableObject = "";
    }
}
