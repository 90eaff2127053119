/*
 * Pins down the text forms and failures of Encrypt: MD5 as lower-case hex, AES as Base64 over text
 * that starts with a UTF-8 byte order mark, and DES as hex bytes joined by dashes. Keys come from
 * a CryptoSettings asset, which some tests replace through Resources.Register before they call, so
 * a running world is needed. Where a round trip would prove too little, the expected bytes are
 * computed directly with the .NET Aes and MD5 classes.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class EncryptTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    // The complete test suite of RFC 1321, appendix A.5.
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void GetMD5_matches_the_reference_digests(string text, string digest)
    {
        Assert.Equal(digest, Encrypt.GetMD5(text, "utf-8"));
        // These texts are pure ASCII, which gives the same bytes in both character sets and so the
        // same digest.
        Assert.Equal(digest, Encrypt.GetMD5(text, "us-ascii"));
    }

    [Fact]
    public void GetMD5_hashes_the_bytes_of_the_named_character_set()
    {
        // The accented letter takes two bytes in UTF-8 and one in Latin-1, so six bytes are hashed
        // here and five on the next line. The name of the character set is accepted in either
        // case.
        Assert.Equal(Hex(MD5.HashData(Encoding.UTF8.GetBytes("héllo"))), Encrypt.GetMD5("héllo", "UTF-8"));
        Assert.Equal(Hex(MD5.HashData(Encoding.Latin1.GetBytes("héllo"))), Encrypt.GetMD5("héllo", "iso-8859-1"));
        Assert.NotEqual(Encrypt.GetMD5("héllo", "utf-8"), Encrypt.GetMD5("héllo", "iso-8859-1"));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("exactly sixteen!")]
    [InlineData("héllo 世界 🎮 with a longer tail that spans several cipher blocks")]
    [InlineData("\uFEFF")]
    public void AES_round_trips_without_a_byte_order_mark(string text)
    {
        // The last row is nothing but a byte order mark. It comes back only if decrypting removes
        // the one mark that encrypting added and no more.
        var cipher = Encrypt.AESEncrypt(text);
        Assert.NotEqual(text, cipher);
        Assert.Equal(text, Encrypt.AESDecrypt(cipher));
    }

    /// <summary>
    /// The empty text is allowed here, unlike with AES. "8 bytes!" fills a DES block exactly, so
    /// its padding takes up a second one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("8 bytes!")]
    [InlineData("héllo 世界 🎮")]
    public void DES_round_trips(string text) => Assert.Equal(text, Encrypt.DESDecrypt(Encrypt.DESEncrypt(text)));

    [Fact]
    public void AES_input_starts_with_a_byte_order_mark_and_only_one_is_dropped()
    {
        // No asset was registered in this test, so a new settings object holds the same key texts
        // that Encrypt uses.
        var settings = new CryptoSettings();
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(settings.AesKeyText);
        var iv = Encoding.ASCII.GetBytes(settings.AesIvText);

        // Decrypts outside Encrypt, because AESDecrypt would strip the mark and hide it. "hi"
        // becomes five bytes, three for the mark and two for the letters.
        var plain = aes.DecryptCbc(Convert.FromBase64String(Encrypt.AESEncrypt("hi")), iv);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' }, plain);

        // A cipher text made elsewhere without the mark reads back whole.
        var withoutMark = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes("hi"), iv));
        // The mark is optional when reading: without one, no bytes are dropped.
        Assert.Equal("hi", Encrypt.AESDecrypt(withoutMark));

        // A text that itself begins with the mark keeps it.
        var doubled = Convert.ToBase64String(aes.EncryptCbc(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, (byte)'x' }, iv));
        // Of the two marks in front, only the first goes; the second belongs to the text.
        Assert.Equal("\uFEFFx", Encrypt.AESDecrypt(doubled));
    }

    [Fact]
    public void DESEncrypt_of_the_empty_text_is_one_block_in_23_characters()
    {
        var cipher = Encrypt.DESEncrypt(string.Empty);
        // Padding turns the empty text into one block of 8 bytes: 16 hex digits and 7 dashes make
        // 23 characters.
        Assert.Equal(23, cipher.Length);
        Assert.Matches("^([0-9A-F]{2}-){7}[0-9A-F]{2}$", cipher);
    }

    [Fact]
    public void DESDecrypt_allows_white_space_around_each_byte()
    {
        // Turns a form like "4A-0B" into "4A - 0B", which leaves blanks on the pieces once they
        // are split at the dash.
        var spaced = string.Join(" - ", Encrypt.DESEncrypt("carry").Split('-'));
        Assert.Equal("carry", Encrypt.DESDecrypt(spaced));
    }

    [Fact]
    public void Keys_come_from_the_settings_asset()
    {
        // Both cipher texts must be made before the new asset is registered, because the settings
        // are read at each call.
        var before = Encrypt.AESEncrypt("secret");
        var desBefore = Encrypt.DESEncrypt("secret");
        // The lengths matter: 32 characters for the AES key, 16 for its IV and 8 for the DES key.
        Resources.Register(CryptoSettings.AssetPath, new CryptoSettings
        {
            AesKeyText = "another-key-of-32-characters!!!!",
            AesIvText = "another-iv-16ch!",
            DesKeyText = "otherkey",
        });

        // Key and IV come from the settings, so the same text encrypts differently only because
        // the settings changed.
        Assert.NotEqual(before, Encrypt.AESEncrypt("secret"));
        Assert.NotEqual(desBefore, Encrypt.DESEncrypt("secret"));
        Assert.Equal("secret", Encrypt.AESDecrypt(Encrypt.AESEncrypt("secret")));
        Assert.Equal("secret", Encrypt.DESDecrypt(Encrypt.DESEncrypt("secret")));
        Assert.Throws<CryptographicException>(() => Encrypt.AESDecrypt(before)); // made with the old key
    }

    /// <summary>
    /// Each row holds a name, a call, the exact exception type and, where it is checked, the
    /// parameter name. The calls are delegates, so they run inside the test with its world in
    /// place. Among the DES rows, "4A--0B" splits into an empty middle piece, "100" is hex for 256
    /// and does not fit a byte, and "01-02-03" parses well but gives 3 bytes where a block needs 8.
    /// </summary>
    public static TheoryData<string, Func<string>, Type, string?> Failures => new()
    {
        { "AES of the empty text", () => Encrypt.AESEncrypt(string.Empty), typeof(ArgumentNullException), "plainText" },
        { "AES of no text", () => Encrypt.AESEncrypt(null!), typeof(ArgumentNullException), "plainText" },
        { "AES decrypt of non-Base64", () => Encrypt.AESDecrypt("not base64!"), typeof(FormatException), null },
        { "AES decrypt of nothing", () => Encrypt.AESDecrypt(string.Empty), typeof(ArgumentNullException), "cipherText" },
        { "AES decrypt of a damaged text", () => Encrypt.AESDecrypt(Convert.ToBase64String(new byte[15])), typeof(CryptographicException), null },
        { "AES decrypt of a bad padding", () => Encrypt.AESDecrypt(Convert.ToBase64String(new byte[16])), typeof(CryptographicException), null },
        { "DES decrypt of the empty text", () => Encrypt.DESDecrypt(string.Empty), typeof(FormatException), null },
        { "DES decrypt of an empty piece", () => Encrypt.DESDecrypt("4A--0B"), typeof(FormatException), null },
        { "DES decrypt of a non-hex piece", () => Encrypt.DESDecrypt("ZZ-00-00-00-00-00-00-00"), typeof(FormatException), null },
        { "DES decrypt of a prefixed piece", () => Encrypt.DESDecrypt("0x4A"), typeof(FormatException), null },
        { "DES decrypt of a piece over a byte", () => Encrypt.DESDecrypt("100"), typeof(FormatException), null },
        { "DES decrypt of a short block", () => Encrypt.DESDecrypt("01-02-03"), typeof(CryptographicException), null },
        { "DES decrypt of a bad padding", () => Encrypt.DESDecrypt("00-00-00-00-00-00-00-00"), typeof(CryptographicException), null },
        { "MD5 in an unknown character set", () => Encrypt.GetMD5("abc", "no-such-charset"), typeof(ArgumentException), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_reaches_the_caller_as_its_kind(string name, Func<string> call, Type kind, string? argument)
    {
        var e = Record.Exception(() => call());
        // Compares the exact type, so a subclass does not pass: the unknown character set must
        // give ArgumentException itself and not ArgumentNullException.
        Assert.True(e?.GetType() == kind, $"{name}: expected {kind.Name}, got {e?.GetType().Name ?? "no error"}");
        if (argument is not null)
        {
            Assert.Equal(argument, ((ArgumentException)e!).ParamName);
        }
    }

    /// <summary>
    /// An empty key or IV counts as missing and names the argument. One of the wrong size is a
    /// cryptographic error: 10 bytes is no AES key size, which must be 16, 24 or 32, and an IV must
    /// have 16 bytes, not 8.
    /// </summary>
    [Theory]
    [InlineData("", "hc-iv-0123456789", "hcdeskey", typeof(ArgumentNullException), "Key")]
    [InlineData("qorhidecarrykey1", "", "hcdeskey", typeof(ArgumentNullException), "IV")]
    [InlineData("ten chars!", "hc-iv-0123456789", "hcdeskey", typeof(CryptographicException), null)]
    [InlineData("qorhidecarrykey1", "eight ch", "hcdeskey", typeof(CryptographicException), null)]
    public void AES_key_settings_that_do_not_fit_fail(string key, string iv, string desKey, Type kind, string? argument)
    {
        Resources.Register(CryptoSettings.AssetPath, new CryptoSettings { AesKeyText = key, AesIvText = iv, DesKeyText = desKey });
        // Valid Base64 of one full 16-byte block, so the text itself has no format or length
        // problem.
        var cipher = Convert.ToBase64String(new byte[16]);

        var onEncrypt = Assert.Throws(kind, () => Encrypt.AESEncrypt("x"));
        var onDecrypt = Assert.Throws(kind, () => Encrypt.AESDecrypt(cipher));
        if (argument is not null)
        {
            // Encrypting and decrypting must blame the same argument.
            Assert.Equal(argument, ((ArgumentException)onEncrypt).ParamName);
            Assert.Equal(argument, ((ArgumentException)onDecrypt).ParamName);
        }
    }

    /// <summary>
    /// Lengths 0, 7 and 9 around the required 8. An empty DES key is a cryptographic error, where
    /// an empty AES key is an ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("seven!!")]
    [InlineData("nine char")]
    public void DES_key_of_a_wrong_size_fails(string desKey)
    {
        Resources.Register(CryptoSettings.AssetPath, new CryptoSettings { DesKeyText = desKey });
        Assert.Throws<CryptographicException>(() => Encrypt.DESEncrypt("x"));
        Assert.Throws<CryptographicException>(() => Encrypt.DESDecrypt("00-00-00-00-00-00-00-00"));
    }

    [Fact]
    public void GenerateKey_answers_eight_characters_that_change_between_calls()
    {
        // ToList fixes the six keys. Without it each assertion below would enumerate again and
        // test newly generated ones.
        var keys = Enumerable.Range(0, 6).Select(_ => Encrypt.GenerateKey()).ToList();
        Assert.All(keys, k => Assert.Equal(8, k.Length));
        // Characters below 128 take one byte each in ASCII, so eight of them make the 8 bytes that
        // a DES key needs.
        Assert.All(keys, k => Assert.All(k, c => Assert.True(c < 128)));
        // Asks only that the six keys are not all equal, so a chance repeat does not fail the
        // test.
        Assert.True(keys.Distinct().Count() > 1);
    }

    /// <summary>
    /// Lower case, because GetMD5 answers in lower case and the comparison is exact.
    /// </summary>
    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
