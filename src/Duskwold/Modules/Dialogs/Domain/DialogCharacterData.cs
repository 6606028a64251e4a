namespace Duskwold.Modules.Dialogs.Domain;

/// <summary>A speaker as staged: where it stands, which way it faces, its expression and whether it has the focus.</summary>
public sealed record DialogCharacterData(string Id, eDialogPosition Position, bool Flipped, string Expression, bool Focus, string ColorCode);
