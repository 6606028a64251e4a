namespace Duskwold.Rules.Sheets;

/// <summary>
/// Reads exported list feeds from a folder: the feed of sheet N of spreadsheet ID is the file "ID/N.json".
/// Ids come from sheet cells, so only letters, digits, "_" and "-" are accepted: an id can never step
/// outside the folder.
/// </summary>
public sealed class FileSheetFeedSource : ISheetFeedSource
{
    private readonly string root;

    public FileSheetFeedSource(string root) => this.root = Path.GetFullPath(root);

    public string Fetch(string spreadsheetId, int sheetNumber)
    {
        if (spreadsheetId.Length == 0 || !spreadsheetId.All(c => char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-'))
            throw new ArgumentException($"\"{spreadsheetId}\" is not a spreadsheet id.", nameof(spreadsheetId));
        if (sheetNumber < 0)
            throw new ArgumentException($"{sheetNumber} is not a sheet number.", nameof(sheetNumber));
        return File.ReadAllText(Path.Combine(root, spreadsheetId, sheetNumber + ".json"));
    }
}
