using System.Security.Cryptography;
using System.Text;

namespace Tombfang.Game.Core;

/// <summary>The store's view of its cipher (tests put a failing one in its place).</summary>
internal interface ISaveCipher : IDisposable
{
    string? TryEncrypt(string text);
    /// <summary>The stored form of UTF-8 text; null when encryption fails.</summary>
    string? TryEncrypt(ReadOnlySpan<byte> utf8) => TryEncrypt(Encoding.UTF8.GetString(utf8));
    string Decrypt(string stored);
}

/// <summary>
/// The cipher of every stored record: UTF-8 text, DES-CBC with PKCS#7 padding, Base64.
/// DES is kept because the stored form must stay readable by the standard tools and by
/// earlier saves; the key and vector come from settings, never from code.
/// </summary>
public sealed class SaveCipher : ISaveCipher
{
    private readonly DES des;
    private readonly byte[] iv;
    // Kept between saves: only the stored text of a record is new.
    private byte[] sealedBytes = new byte[16 * 1024];

    public SaveCipher(SaveCipherSettings settings)
    {
        des = DES.Create();
        des.Key = settings.KeyBytes;
        iv = settings.Iv;
    }

    /// <summary>The stored form of <paramref name="text"/>, or null when encryption fails
    /// (the caller then stores nothing: a save is never written in plain text).</summary>
    public string? TryEncrypt(string text)
    {
        try
        {
            byte[] cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or EncoderFallbackException)
        {
            return null;
        }
    }

    public string? TryEncrypt(ReadOnlySpan<byte> utf8)
    {
        try
        {
            int length = des.GetCiphertextLengthCbc(utf8.Length, PaddingMode.PKCS7);
            if (sealedBytes.Length < length) sealedBytes = new byte[Math.Max(length, sealedBytes.Length * 2)];
            int written = des.EncryptCbc(utf8, iv, sealedBytes, PaddingMode.PKCS7);
            return Convert.ToBase64String(sealedBytes.AsSpan(0, written));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The text of a stored value. Throws <see cref="FormatException"/> or
    /// <see cref="CryptographicException"/> for a value that is not ours to read.</summary>
    public string Decrypt(string stored)
    {
        byte[] cipher = Convert.FromBase64String(stored);
        byte[] plain = des.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    public void Dispose() => des.Dispose();
}
