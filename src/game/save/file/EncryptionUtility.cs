using System.Security.Cryptography;

namespace RuvoUtility;

/// <summary>How stored bytes are disguised.</summary>
public enum EncryptType { None, File }

/// <summary>The cipher of the save and its cloud copy. It discourages editing; it keeps no secret from the player.</summary>
public static class EncryptionUtility
{
    /// <summary>There is nothing to prepare: the key is read from the settings at each use.</summary>
    public static void Initialize() { }

    public static byte[]? EncryptData(byte[] data, EncryptType type) =>
        type == EncryptType.File ? Encrypt(data, Platform.Settings.SaveKey) : data;

    public static byte[]? DecryptData(byte[] data, EncryptType type) =>
        type == EncryptType.File ? Decrypt(data, Platform.Settings.SaveKey) : data;

    /// <summary>Null when the key is unusable.</summary>
    public static byte[]? Encrypt(byte[] data, string key) => Transform(key, aes => aes.EncryptEcb(data, PaddingMode.PKCS7));

    /// <summary>Null when the bytes were not written whole under this key.</summary>
    public static byte[]? Decrypt(byte[] data, string key) => Transform(key, aes => aes.DecryptEcb(data, PaddingMode.PKCS7));

    /// <summary>Puts the file cipher of the bytes in their place; false when the key is unusable.</summary>
    internal static bool TryEncryptInPlace(MemoryStream bytes) => Transform(Platform.Settings.SaveKey, aes =>
    {
        int plainLength = (int)bytes.Length;
        bytes.SetLength(aes.GetCiphertextLengthEcb(plainLength, PaddingMode.PKCS7));
        byte[] buffer = bytes.GetBuffer();
        aes.EncryptEcb(buffer.AsSpan(0, plainLength), buffer, PaddingMode.PKCS7);
        return buffer;
    }) is not null;

    private static byte[]? Transform(string key, Func<Aes, byte[]> transform)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = EncodingUtility.GetBytes(key);
            return transform(aes);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            return null;
        }
    }
}
