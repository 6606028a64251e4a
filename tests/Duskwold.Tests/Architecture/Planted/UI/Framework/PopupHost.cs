#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Framework;

/// <summary>The framework holds the shell's popup frame: the shell lies above the framework, and the two reaching
/// each other are a loop of the UI's folders like any loop of slices.</summary>
public class PopupHost
{
    private Shell.Popups.PopupFrame? _frame;
}
