using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Framework;

/// <summary>
/// Text-to-text ciphers and digests: AES with Base64 text, DES with hyphenated hex text, MD5 as
/// lowercase hex. Keys come from <see cref="CryptoSettings"/>. Failures reach the caller as
/// exceptions; nothing is caught here.
/// </summary>
public static class Encrypt
{
    private const string PlainTextArg = "plainText";
    private const string CipherTextArg = "cipherText";
    private const string KeyArg = "Key";
    private const string IvArg = "IV";
    private const string DesSeparators = "-";
    private const string ByteFormat = "X2";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>AES-CBC of a byte-order mark followed by the UTF-8 text, as Base64.</summary>
    public static string AESEncrypt(string plainText)
    {
        if (string.IsNullOrEmpty(plainText))
        {
            throw new ArgumentNullException(PlainTextArg);
        }

        using var aes = CreateAes();
        var text = Encoding.UTF8.GetBytes(plainText);
        var input = new byte[Utf8Bom.Length + text.Length];
        Utf8Bom.CopyTo(input, 0);
        text.CopyTo(input, Utf8Bom.Length);
        return Convert.ToBase64String(aes.EncryptCbc(input, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>Reverses <see cref="AESEncrypt"/>; a leading byte-order mark is dropped.</summary>
    public static string AESDecrypt(string cipherStr)
    {
        var cipher = Convert.FromBase64String(cipherStr);
        if (cipher.Length == 0)
        {
            throw new ArgumentNullException(CipherTextArg);
        }

        using var aes = CreateAes();
        var plain = aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7);
        var skip = plain.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        return Encoding.UTF8.GetString(plain, skip, plain.Length - skip);
    }

    /// <summary>DES-CBC of the UTF-8 text, each cipher byte as two uppercase hex digits joined by hyphens.</summary>
    public static string DESEncrypt(string pOriginal)
    {
        ArgumentNullException.ThrowIfNull(pOriginal);
        using var des = CreateDes();
        var cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(pOriginal), des.IV, PaddingMode.PKCS7);
        return BitConverter.ToString(cipher);
    }

    /// <summary>Reverses <see cref="DESEncrypt"/>.</summary>
    public static string DESDecrypt(string pOriginal)
    {
        ArgumentNullException.ThrowIfNull(pOriginal);
        var pieces = pOriginal.Split(DesSeparators.ToCharArray());
        var cipher = new byte[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // HexNumber allows white space around the digits but no 0x prefix.
            if (!byte.TryParse(pieces[i], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out cipher[i]))
            {
                throw new FormatException($"'{pieces[i]}' is not a hexadecimal byte");
            }
        }

        using var des = CreateDes();
        return Encoding.UTF8.GetString(des.DecryptCbc(cipher, des.IV, PaddingMode.PKCS7));
    }

    /// <summary>MD5 of the text in the named character set, as 32 lowercase hex digits.</summary>
    public static string GetMD5(string pOriginal, string pCharSet)
    {
        var encoding = Encoding.GetEncoding(pCharSet);
        var digest = MD5.HashData(encoding.GetBytes(pOriginal));
        var builder = new StringBuilder(32);
        foreach (var b in digest)
        {
            builder.Append(b.ToString(ByteFormat, CultureInfo.InvariantCulture));
        }

        return builder.ToString().ToLowerInvariant();
    }

    /// <summary>A fresh random DES key as text; bytes above 127 read as '?'.</summary>
    public static string GenerateKey()
    {
        using var des = DES.Create();
        des.GenerateKey();
        return Encoding.ASCII.GetString(des.Key);
    }

    private static Aes CreateAes()
    {
        var settings = CryptoSettings.Current;
        if (string.IsNullOrEmpty(settings.AesKeyText))
        {
            throw new ArgumentNullException(KeyArg);
        }

        if (string.IsNullOrEmpty(settings.AesIvText))
        {
            throw new ArgumentNullException(IvArg);
        }

        var aes = Aes.Create();
        try
        {
            aes.Key = CheckedKey(aes, settings.AesKeyText);
            aes.IV = CheckedIv(aes, settings.AesIvText);
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    private static DES CreateDes()
    {
        var keyText = CryptoSettings.Current.DesKeyText ?? string.Empty;
        var des = DES.Create();
        try
        {
            des.Key = CheckedKey(des, keyText);
            des.IV = CheckedIv(des, keyText);
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }

    // The platform reports some wrong sizes as argument errors; callers see a cipher error for all of them.
    private static byte[] CheckedKey(SymmetricAlgorithm cipher, string text)
    {
        var key = Encoding.ASCII.GetBytes(text);
        return cipher.ValidKeySize(key.Length * 8)
            ? key
            : throw new CryptographicException($"a key of {key.Length} bytes does not fit {cipher.GetType().Name}");
    }

    private static byte[] CheckedIv(SymmetricAlgorithm cipher, string text)
    {
        var iv = Encoding.ASCII.GetBytes(text);
        return iv.Length * 8 == cipher.BlockSize
            ? iv
            : throw new CryptographicException($"an initialisation vector of {iv.Length} bytes does not fit {cipher.GetType().Name}");
    }
}
