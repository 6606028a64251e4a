namespace Duskwold.Server.Save;

/// <summary>Turns the document text into the bytes of the local file and back.</summary>
public interface ISaveDataEncoder
{
    byte[] EncodeData(string text);

    string DecodeData(byte[] bytes);
}
