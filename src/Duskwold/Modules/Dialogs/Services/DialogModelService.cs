using Duskwold.Modules.Dialogs.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>The speakers staged since the game scene was entered and the last one who was staged; a script that
/// opens with a line speaks as whoever spoke last.</summary>
public sealed class DialogModelService
{
    private readonly Dictionary<string, DialogCharacterData> _characters = new(StringComparer.Ordinal);

    public string LastCharacter { get; private set; } = "";

    public DialogCharacterData? Find(string name) => _characters.GetValueOrDefault(name);

    public void Store(DialogCharacterData character)
    {
        _characters[character.Id] = character;
        LastCharacter = character.Id;
    }

    public void Forget(string name) => _characters.Remove(name);
}
