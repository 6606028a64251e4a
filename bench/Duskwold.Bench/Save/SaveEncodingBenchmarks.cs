using System.Text;
using BenchmarkDotNet.Attributes;
using Duskwold.Server.Save;

namespace Duskwold.Bench.Save;

/// <summary>What every save costs beyond the JSON text of a document of about 1 MB: the local file's cipher and its
/// atomic write, and the server copy's compression (only when a copy is due), with their reads back.</summary>
[MemoryDiagnoser]
public class SaveEncodingBenchmarks
{
    private readonly AESDataEncoder _encoder = new(new SaveSettings().encodeKey, new SaveSettings().encodeSalt);
    private string _document = string.Empty;
    private byte[] _utf8 = [];
    private byte[] _file = [];
    private string _copy = string.Empty;
    private LocalSaveFile _localFile = null!;
    private string _folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("{\"timestamp\":1800000000,\"version\":9,\"cities\":{\"buildings\":[");
        for (var i = 0; text.Length < 1_000_000; i++)
            text.Append("{\"id\":\"B").Append(i).Append("\",\"level\":").Append(i % 40).Append(",\"workers\":[1,2,3],\"note\":\"sawmill\"},");
        _document = text.Append("{}]}}").ToString();
        _utf8 = Encoding.UTF8.GetBytes(_document);
        _file = _encoder.EncodeData(_document);
        _copy = ZipWrapper.CompressString(_document);
        _folder = Directory.CreateTempSubdirectory("duskwold-bench-save-").FullName;
        _localFile = new LocalSaveFile(Path.Combine(_folder, "Save", "LocalSave.json"));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public byte[] EncipherLocalFile() => _encoder.EncodeData(_document);

    /// <summary>The way a save enciphers: from the UTF-8 text into a pooled buffer.</summary>
    [Benchmark]
    public void EncipherLocalFileFromUtf8() => _encoder.EncodeUtf8(_utf8).Dispose();

    [Benchmark]
    public string DecipherLocalFile() => _encoder.DecodeData(_file);

    [Benchmark]
    public void WriteLocalFileAtomically() => _localFile.Write(_file);

    [Benchmark]
    public string CompressServerCopy() => ZipWrapper.CompressString(_document);

    [Benchmark]
    public string InflateServerCopy() => ZipWrapper.DecompressToString(_copy);
}
