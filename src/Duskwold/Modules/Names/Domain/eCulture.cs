namespace Duskwold.Modules.Names.Domain;

/// <summary>
/// Lower-cased member names form resource paths, such as "Names/spanish_surnames", so renaming one
/// loses its lists.
/// </summary>
public enum eCulture
{
    Spanish = 0,
    English = 1,
}
