using System.Security.Cryptography;

namespace Everward.Model.Wire;

/// <summary>
/// The SHA-256 of a request's or reply's body, in the standard header, so that a body changed on the way is told from the
/// one that was sent. A body without the header is taken as it is, as peers that do not send one expect.
/// </summary>
public static class BodyDigest
{
    public const string Header = "Content-Digest";

    public static string Of(ReadOnlySpan<byte> body) => OfHash(SHA256.HashData(body));

    /// <summary>The header for a body whose SHA-256 was worked out while it streamed past.</summary>
    public static string OfHash(ReadOnlySpan<byte> sha256) => $"sha-256=:{Convert.ToBase64String(sha256)}:";

    /// <param name="digest">The header's value, or null when there was none.</param>
    public static bool Matches(string? digest, ReadOnlySpan<byte> body) => string.IsNullOrEmpty(digest) || digest == Of(body);
}
