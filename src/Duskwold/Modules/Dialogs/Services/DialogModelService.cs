using Duskwold.Modules.Dialogs.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>The speakers staged since the game scene was entered and the last one who was staged; a script that
/// opens with a line speaks as whoever spoke last. A speaker never staged (or gone by EXIT) stands on the left with
/// the "normal" expression.</summary>
public sealed class DialogModelService
{
    public const string DefaultExpression = "normal";

    private readonly Dictionary<string, DialogCharacterData> _characters = new(StringComparer.Ordinal);

    public string LastCharacter { get; private set; } = "";

    public eDialogPosition GetCharacterAlignment(string name) => GetCharacter(name)?.Position ?? eDialogPosition.Left;

    public string GetExpression(string name) => GetCharacter(name)?.Expression ?? DefaultExpression;

    public DialogCharacterData? GetCharacter(string name) => _characters.GetValueOrDefault(name);

    public void SetCharacter(string name, DialogCharacterData character)
    {
        _characters[name] = character;
        LastCharacter = name;
    }

    /// <summary>Forgets the speaker's staging; <see cref="LastCharacter"/> still names them.</summary>
    public void ClearCharacterStatus(string name) => _characters.Remove(name);
}
