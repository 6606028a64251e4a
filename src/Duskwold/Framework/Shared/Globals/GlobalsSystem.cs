/*
 * Reads typed columns of global rows from the repository. The Get methods go through Find, which
 * logs a missing row before the caller's default applies; TryGetInt reports the absence through
 * its result instead.
 */
namespace Duskwold.Framework.Shared.Globals;

public sealed class GlobalsSystem : IGlobalsSystem
{
    private readonly IGlobalsRepository _staticProvider;

    public GlobalsSystem(IGlobalsRepository staticProvider) => _staticProvider = staticProvider;

    /// <summary>
    /// The default stands in only for a missing row; a stored 0 is returned as it is.
    /// </summary>
    public int GetInt(string id, int defaultValue) => Find(id)?.IntValue ?? defaultValue;

    public bool TryGetInt(string id, out int value) => TryGet(id, m => m.IntValue, out value);

    public float GetFloat(string id, float defaultValue) => Find(id)?.FloatValue ?? defaultValue;

    /// <summary>
    /// A row whose StringValue is null also gives the default, though without an error line.
    /// </summary>
    public string GetString(string id, string defaultValue) => Find(id)?.StringValue ?? defaultValue;

    public bool GetBool(string id, bool defaultValue) => Find(id)?.BoolValue ?? defaultValue;

    private IGlobalStaticModel? Find(string id)
    {
        var model = _staticProvider.GetStaticModel(id);
        if (model == null)
        {
            FrameworkLog.Error("#GLOBALS# could not find static model for global with id = " + id);
        }

        return model;
    }

    /// <summary>
    /// Logs nothing, so callers can probe for optional ids; value is the type's default when the
    /// row is missing.
    /// </summary>
    private bool TryGet<T>(string id, Func<IGlobalStaticModel, T> read, out T? value)
    {
        var model = _staticProvider.GetStaticModel(id);
        value = model == null ? default : read(model);
        return model != null;
    }
}
