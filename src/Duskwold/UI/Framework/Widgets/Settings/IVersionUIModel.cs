namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

public interface IVersionUIModel
{
    string VersionLiteral { get; }

    string PatchNotes { get; }
}
