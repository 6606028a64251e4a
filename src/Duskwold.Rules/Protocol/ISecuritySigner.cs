namespace Duskwold.Rules.Protocol;

/// <summary>Signs the "data" text of a call so the other side can tell it was not altered on the way.</summary>
public interface ISecuritySigner
{
    /// <summary>Lower-case hexadecimal MD5 of the UTF-8 text followed by the signing key.</summary>
    string Sign(string sourceString);

    /// <summary>True when <paramref name="sign"/> is exactly the signature of <paramref name="sourceString"/> (case-sensitive).</summary>
    bool Check(string sourceString, string sign);

    /// <summary>Lower-case hexadecimal MD5 of the UTF-8 text alone.</summary>
    string Md5(string sourceString);
}
