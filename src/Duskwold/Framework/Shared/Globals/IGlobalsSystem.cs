namespace Duskwold.Framework.Shared.Globals;

/// <summary>Reads globals by id with a default given at each call; a missing row never stops a feature.</summary>
public interface IGlobalsSystem
{
    int GetInt(string id, int defaultValue);

    bool TryGetInt(string id, out int value);

    float GetFloat(string id, float defaultValue);

    string GetString(string id, string defaultValue);

    bool GetBool(string id, bool defaultValue);
}
