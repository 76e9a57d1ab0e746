using System.Security.Cryptography;
using System.Text;

namespace Everward.Model.Wire;

/// <summary>The text cipher of one login: AES in CBC mode with PKCS7 padding, written as Base64.</summary>
/// <param name="passphrase">See <see cref="Passphrase"/>; its bytes are the key.</param>
/// <param name="iv">Sixteen characters, a setting on which client and server must agree.</param>
public sealed class AESEncrypt(string passphrase, string iv)
{
    readonly byte[] key = Encoding.UTF8.GetBytes(passphrase);
    readonly byte[] vector = Encoding.UTF8.GetBytes(iv);

    /// <exception cref="CryptographicException">The passphrase or the vector has an unusable length.</exception>
    public string Encrypt(string input)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), aes.IV));
    }

    /// <summary>The plain text, or empty text for anything that was not encrypted with this key.</summary>
    public string Decrypt(string? input)
    {
        if (string.IsNullOrEmpty(input)) return "";

        var bytes = new byte[input.Length];
        if (!Convert.TryFromBase64String(input, bytes, out var length)) return "";

        try
        {
            using var aes = CreateAes();
            return Encoding.UTF8.GetString(aes.DecryptCbc(bytes.AsSpan(0, length), aes.IV));
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    Aes CreateAes()
    {
        var aes = Aes.Create();
        if (aes.ValidKeySize(key.Length * 8) && vector.Length * 8 == aes.BlockSize)
        {
            (aes.Key, aes.IV) = (key, vector);
            return aes;
        }

        aes.Dispose();
        throw new CryptographicException("The cipher needs a key of 16, 24 or 32 bytes and a vector of 16.");
    }
}
