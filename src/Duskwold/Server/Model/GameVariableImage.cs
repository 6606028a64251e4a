namespace Duskwold.Server.Model;

/// <summary>The image of an image variable: the encoded picture (PNG, the one format the game decodes) and the local file that keeps it.</summary>
public sealed record GameVariableImage(byte[] EncodedImage, string FilePath);
