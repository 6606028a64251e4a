namespace Duskwold.Modules.Select2d.Domain;

/// <summary>World taps turned into selections, with one lock name: while it is set only the object of that name can
/// be tapped (a name no object bears blocks every tap).</summary>
public interface ISelect2dService
{
    string ObjectNameFilter { get; }

    void Lock(string objectName);

    void Unlock();
}
