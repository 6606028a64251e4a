/*
 * Tells plain from AES-encrypted saves; an unset value reads as PLAIN.
 */
namespace Duskwold.Server.Save;

public enum eSaveEncodeType
{
    PLAIN = 0,
    AESEncryption = 1,
}
