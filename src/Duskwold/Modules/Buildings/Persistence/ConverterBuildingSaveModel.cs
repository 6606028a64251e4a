/*
 * The field's name is the saved key by which BuildingSaveModel.As recognises a converter's record.
 */
namespace Duskwold.Modules.Buildings.Persistence;

public sealed class ConverterBuildingSaveModel : OutputBuildingSaveModel
{
    public bool hasStoredInputResource;
}
