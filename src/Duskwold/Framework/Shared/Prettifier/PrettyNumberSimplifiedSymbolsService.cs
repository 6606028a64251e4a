namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>Letters A to Z as magnitude symbols, A for up to three digits.</summary>
public sealed class PrettyNumberSimplifiedSymbolsService()
    : PrettyNumberSymbolsService(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray());
