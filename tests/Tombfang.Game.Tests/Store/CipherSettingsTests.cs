/*
 * Checks how the save cipher's key and IV are loaded and validated, and that a value can be read
 * back only under the pair that wrote it. SaveCipherSettings validates a pair when constructed,
 * and Load takes it from the shipped file or from environment variables, which win. SaveCipher
 * then turns the settings into encryption, and the tests compare its results rather than the key
 * material.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class CipherSettingsTests
{
    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its folder is the
    /// repository root. The sources must therefore still be at that path when the tests run.
    /// </summary>
    private static string RepoRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    [Fact]
    public void The_shipped_settings_load_and_are_no_weak_key()
    {
        string file = SaveCipherSettings.FindShippedFile(RepoRoot())!;
        Assert.NotNull(file);

        var settings = SaveCipherSettings.Load(RepoRoot());
        using var cipher = new SaveCipher(settings);

        // A round trip works for whatever pair is shipped, so changing the pair needs no change
        // here.
        Assert.Equal("{\"a\":1}", cipher.Decrypt(cipher.TryEncrypt("{\"a\":1}")!));
    }

    /// <summary>
    /// The rows fail for different reasons, and the expected word tells them apart. "0123" is valid
    /// hex but only 2 bytes, and the key with "ö" has the right 8 characters but is not ASCII.
    /// </summary>
    [Theory]
    [InlineData("\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001", "0123456789ABCDEF", "weak")]
    [InlineData("short", "0123456789ABCDEF", "8 characters")]
    [InlineData("Kö7#Tq2m", "0123456789ABCDEF", "ASCII")]
    [InlineData("Fixed#K1", "0123", "8 bytes")]
    [InlineData("Fixed#K1", "not hex!", "hex")]
    public void A_bad_pair_is_refused_without_quoting_it(string key, string iv, string why)
    {
        var e = Assert.Throws<InvalidOperationException>(() => new SaveCipherSettings(key, iv));

        Assert.Contains(why, e.Message);
        // The message must not contain the key even by chance: for the key "short", wording such
        // as "too short" would fail here.
        Assert.DoesNotContain(key, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_environment_overrides_the_file()
    {
        try
        {
            Environment.SetEnvironmentVariable(SaveCipherSettings.KeyVariable, "Other#K9");
            Environment.SetEnvironmentVariable(SaveCipherSettings.IvVariable, "FEDCBA9876543210");
            using var fromEnv = new SaveCipher(SaveCipherSettings.Load(RepoRoot()));
            using var expected = new SaveCipher(new SaveCipherSettings("Other#K9", "FEDCBA9876543210"));

            // With key and IV fixed the cipher gives the same text for the same input, so equal
            // output shows that both used the same pair.
            Assert.Equal(expected.TryEncrypt("x"), fromEnv.TryEncrypt("x"));
        }
        finally
        {
            // Environment variables belong to the whole process; null removes them, so later tests
            // load the file again even if this one fails.
            Environment.SetEnvironmentVariable(SaveCipherSettings.KeyVariable, null);
            Environment.SetEnvironmentVariable(SaveCipherSettings.IvVariable, null);
        }
    }

    [Fact]
    public void A_value_written_under_another_pair_does_not_decode()
    {
        using var ours = new SaveCipher(StoreFixture.Cipher);
        using var theirs = new SaveCipher(new SaveCipherSettings("Other#K9", "FEDCBA9876543210"));

        string stored = theirs.TryEncrypt("{\"coin\":5}")!;

        // ThrowsAny also accepts exception types derived from CryptographicException.
        Assert.ThrowsAny<CryptographicException>(() => ours.Decrypt(stored));
    }
}
