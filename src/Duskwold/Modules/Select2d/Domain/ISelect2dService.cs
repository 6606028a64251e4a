namespace Duskwold.Modules.Select2d.Domain;

/// <summary>Tap selection in the world.</summary>
public interface ISelect2dService
{
    /// <summary>Only the object with that name stays tappable.</summary>
    void Lock(string objectName);

    /// <summary>Every object is tappable again.</summary>
    void Unlock();
}
