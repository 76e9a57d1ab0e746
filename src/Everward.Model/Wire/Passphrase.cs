using System.Security.Cryptography;
using System.Text;

namespace Everward.Model.Wire;

/// <summary>The cipher key of one login, which client and server each derive for themselves.</summary>
public static class Passphrase
{
    const string Separator = "::";

    /// <summary>32 lowercase hexadecimal characters. Before the first login both parts are absent and count as empty.</summary>
    public static string Of(string? token, string? userIndex) => Md5Sum(token + Separator + userIndex);

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
