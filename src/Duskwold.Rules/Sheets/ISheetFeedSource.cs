namespace Duskwold.Rules.Sheets;

/// <summary>Where the sheet parsers get a sheet's list feed (JSON text) by spreadsheet id and sheet number.</summary>
public interface ISheetFeedSource
{
    /// <summary>The feed text of one sheet.</summary>
    /// <exception cref="IOException">The sheet could not be read.</exception>
    /// <exception cref="ArgumentException">The id or the sheet number cannot name a sheet.</exception>
    string Fetch(string spreadsheetId, int sheetNumber);
}
