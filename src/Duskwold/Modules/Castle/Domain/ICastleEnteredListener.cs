namespace Duskwold.Modules.Castle.Domain;

/// <summary>Told when the castle's city has been entered, its screens swapped in and before it is uncovered.</summary>
public interface ICastleEnteredListener
{
    void OnCastleEntered();
}
