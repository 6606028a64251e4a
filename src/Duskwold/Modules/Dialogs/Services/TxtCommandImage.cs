using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>IMAGE name | HIDE: shows a picture above the message box, or hides it ("HIDE" anywhere on the line wins;
/// of the other words the last is the picture).</summary>
public sealed class TxtCommandImage : TxtCommandBase
{
    public const string Id = "IMAGE";
    public const string HIDE = "HIDE";

    [Inject] private IDialogService _dialog = null!;

    public bool Hides { get; private set; }

    public string ImageName { get; private set; } = "";

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        for (var i = 1; i < words.Count; i++)
        {
            if (string.Equals(words[i], HIDE, StringComparison.OrdinalIgnoreCase))
            {
                Hides = true;
            }
            else
            {
                ImageName = words[i];
            }
        }
    }

    public override IEnumerator Process()
    {
        if (Hides)
        {
            _dialog.HideExtraImage();
        }
        else
        {
            _dialog.ShowExtraImage(ImageName);
        }
        yield return null;
    }
}
