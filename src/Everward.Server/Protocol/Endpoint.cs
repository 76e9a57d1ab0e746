using Everward.Model.Records;

namespace Everward.Server.Protocol;

/// <summary>One path of the API. Its handler returns the reply's own members; the header is added afterwards.</summary>
sealed record Endpoint(string Path, ReplyFormat Format, Access Access, Func<Call, DBData.BaseData> Handle);

enum ReplyFormat
{
    /// <summary>LZF-compressed MessagePack.</summary>
    Packed,

    /// <summary>JSON, encrypted whenever the sender has a key.</summary>
    Json,
}

enum Access
{
    /// <summary>Needs no token, and ignores one.</summary>
    Open,

    /// <summary>Changes nothing, so a repeat is simply answered again.</summary>
    Read,

    /// <summary>Is booked once: a repeat gets the stored reply.</summary>
    Write,
}
