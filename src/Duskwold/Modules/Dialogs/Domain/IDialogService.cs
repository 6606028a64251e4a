using System.Numerics;

namespace Duskwold.Modules.Dialogs.Domain;

/// <summary>The story-dialog popup, as the dialog script commands drive it; the screens draw it.</summary>
public interface IDialogService
{
    bool IsShown { get; }

    /// <summary>Shows the popup; done at once when it already shows.</summary>
    void Show(Action? onShown);

    void Hide(Action? onHidden);

    /// <summary>Stages a speaker (showing the popup when hidden).</summary>
    void ShowCharacter(DialogCharacterData character);

    void HideCharacter(string characterId);

    /// <summary>The staging last shown for that speaker, until it is hidden; none for a speaker not on the popup.</summary>
    DialogCharacterData? GetActiveCharacterData(string characterId);

    /// <summary>Types the line out; the first tap on the background completes the text, the next dismisses it.</summary>
    void ShowMessage(DialogMessage message, Action onDismissed);

    /// <summary>The kind of message box (<see cref="DialogBoxData"/>).</summary>
    void SetBoxData(DialogBoxData boxData);

    /// <summary>Moves the message box from its home by the offset; hiding the popup puts it back.</summary>
    void SetBoxOffset(Vector2 offset);

    /// <summary>Shows the picture of that name above the box; while one is up it goes first.</summary>
    void ShowExtraImage(string imageName);

    void HideExtraImage();
}
