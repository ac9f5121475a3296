using System.Security.Cryptography;
using System.Text;

namespace Tombfang.Game.Core;

/// <summary>The store's view of its cipher (tests put a failing one in its place).</summary>
internal interface ISaveCipher : IDisposable
{
    string? TryEncrypt(string text);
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
