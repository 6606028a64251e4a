namespace Duskwold.UI.Screens.Events.Views;

/// <summary>Hears which shut event chest the player pressed (its place on the board).</summary>
public interface IRotatingEventSpinChestListener
{
    void OnChestPressed(int index);
}
