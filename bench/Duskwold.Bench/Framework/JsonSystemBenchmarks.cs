/*
 * Measures the JSON system in both directions over one document that Setup grows until its text
 * reaches a million characters. Writing serializes that document again, while populating pours the
 * saved text into an empty one. Both benchmarks only read what Setup built, so neither changes the
 * input of the other.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.Framework.Json;

namespace Duskwold.Bench.Framework;

/// <summary>Writing a document of about 1 MB and populating a live one from it, as the save and the server replies do.</summary>
[MemoryDiagnoser]
public class JsonSystemBenchmarks
{
    public interface IRecord
    {
        string Id { get; set; }
    }

    public sealed class Building : IRecord
    {
        public string Id { get; set; } = string.Empty;
        public int Level;
        public DateTime Started;
        public List<int> Queue = new();
        public string? Note;
    }

    public sealed class Document
    {
        public int version = 9;
        public Dictionary<string, Building> buildings = new();
        public List<IRecord> records = new();
    }

    private JsonSystem _json = null!;
    private Document _document = null!;
    private string _text = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var binder = new JsonTypeBinder();
        binder.Register<Building>("Building");
        _json = new JsonSystem(binder);
        _document = new Document();
        // The text is refreshed only after every 1000th building, so the loop ends on a multiple
        // of 1000, right after a write. That leaves the text and the document holding the same
        // rows.
        for (var i = 0; _text.Length < 1_000_000; i++)
        {
            var building = new Building { Id = "B" + i, Level = i % 20, Started = new DateTime(2026, 1, 1).AddSeconds(i), Queue = [1, 2, 3], Note = "row " + i };
            _document.buildings[building.Id] = building;
            // The same object sits in the dictionary and in the list, where its declared type is
            // only the interface.
            _document.records.Add(building);
            if (i % 1000 == 999)
            {
                _text = _json.SerializeObject(_document);
            }
        }
    }

    [Benchmark]
    public int WriteOneMegabyte() => _json.SerializeObject(_document).Length;

    [Benchmark]
    public int PopulateOneMegabyte()
    {
        // A new document for each call, so no call starts with rows left by the one before.
        var live = new Document();
        _json.PopulateObject(_text, live);
        return live.buildings.Count;
    }
}
