namespace Duskwold.Modules.Audio.Domain;

/// <summary>The variables the music keeps on the device ("Biome", "BiomeLighting", "IsEventCity"...), read when it
/// picks a song.</summary>
public interface IMusicVariables
{
    void SetSavedVariable(string name, object value);
}
