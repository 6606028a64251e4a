#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Shell.Popups;

/// <summary>The shell builds on the framework's menu: an arrow down, allowed on its own.</summary>
public class PopupFrame
{
    private Framework.Menu? _menu;
}
