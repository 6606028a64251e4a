namespace Duskwold.UI.Framework.Core;

/// <summary>Opens a web address in the player's browser (the platform's); only http and https addresses are opened.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
