namespace Duskwold.Tests.Architecture.Planted.UI.Framework;

public class Menu;

/// <summary>Registers the content's pictures: the UI must not call the content.</summary>
public class MenuRoot
{
    public void Create() => Content.Icons.Register();
}
