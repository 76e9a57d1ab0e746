/*
 * Sends form posts to a test server and turns the replies into records. The request methods end in
 * the generic Post, which chooses the decoder by path. Login stores the token and id from which
 * Cipher is built, so it has to run before a data field is encoded and before a reply from one of
 * the JSON paths is read.
 */
using System.Globalization;
using System.Text;

namespace Everward.Server.Tests.Support;

/// <summary>Speaks the protocol over HTTP, without any of the game's own checks.</summary>
public sealed class Client(HttpClient http, GameServer server, string guestId)
{
    /// <summary>
    /// Paths whose replies are text to be decoded with the cipher. A reply from a path not listed
    /// is unpacked with Lzf, so an endpoint that changes its format has to move in or out of this
    /// list.
    /// </summary>
    static readonly string[] JsonEndpoints =
    [
        Api.Url.UserProcSync, Api.Url.StoreList, Api.Url.PostList, Api.Url.PvpInfo, Api.Url.RankInfo, Api.Url.RankPvPInfo,
        Api.Url.RankFishingInfo, Api.Url.GuildRankInfo, Api.Url.GuildListInfo,
    ];

    public string Token { get; private set; } = "";

    public string Id { get; private set; } = "";

    public string Language { get; set; } = "English";

    /// <summary>While set, every request is sent under this id.</summary>
    public string? RequestId { get; set; }

    /// <summary>The counter of the latest save.</summary>
    public int Counter { get; set; }

    /// <summary>
    /// Built anew on each read, so it follows the latest Token and Id. A data field encoded before
    /// another login keeps the earlier passphrase.
    /// </summary>
    public AESEncrypt Cipher => new(Passphrase.Of(Token, Id), server.Settings.CipherIv);

    public async Task<DBData.Login> Login(string type = "guest")
    {
        // Login is not among the JSON endpoints, so its reply can be read without the cipher,
        // whose token and id only this reply brings.
        var reply = await Post<DBData.Login>(Api.Url.Login, ("userid", guestId), ("type", type));
        (Token, Id) = (reply.token, reply.useridx);
        return reply;
    }

    public Task<DBData.UserInfo> Load() => Post<DBData.UserInfo>(Api.Url.UserInfo);

    public Task<DBData.BaseData> Header() => Post(Api.Url.TimeInfo);

    public async Task<List<DBData.Post>> Mail() => (await Post<DBData.PostInfo>(Api.Url.PostList)).data;

    /// <summary>
    /// The counter rises before the request is sent, so a failed save uses up its number too. With
    /// Counter at 5, the next save sends serverTime 6.
    /// </summary>
    public Task<DBData.BaseData> Save(string data, params (string, object)[] fields) =>
        Post(Api.Url.UserProc, [("type", "info"), ("data", data), ("serverTime", ++Counter), .. fields]);

    /// <summary>A "data" field of texts by key.</summary>
    public string Data(params (string Key, string Text)[] entries)
    {
        var data = new RequestData();
        foreach (var (key, text) in entries) data.Texts[key] = text;
        return data.Encode(Cipher);
    }

    /// <summary>A "data" field of goods that are all 0 but for the diamonds.</summary>
    public string Diamonds(string amount) => new RequestData
    {
        Money = new DBData.GoodsData([], Cipher.Encrypt) { ["dia"] = Cipher.Encrypt(amount) },
    }.Encode(Cipher);

    public Task<DBData.BaseData> Post(string path, params (string, object)[] fields) => Post<DBData.BaseData>(path, fields);

    public async Task<T> Post<T>(string path, params (string Key, object Value)[] fields) where T : class
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, path + "?server=abc123"));
        if (fields.Length > 0)
        {
            // The invariant culture keeps 1.5 as "1.5" on a machine that writes decimals with a
            // comma.
            request.Content = new FormUrlEncodedContent(fields.Select(
                field => KeyValuePair.Create(field.Key, Convert.ToString(field.Value, CultureInfo.InvariantCulture))));
        }

        // The first login has no token yet, so the header is left out instead of sent empty.
        if (Token != "") request.Headers.TryAddWithoutValidation(Api.Param.Auth, Token);
        if (RequestId is not null) request.Headers.Add(Api.Param.RequestId, RequestId);
        request.Headers.Add(Api.Param.Language, Language);

        using var response = await http.SendAsync(request);
        // A status code outside the 2xx range throws here, so a refusal that a test wants to
        // inspect has to arrive as a record in a successful response.
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        return JsonEndpoints.Contains(path)
            ? RecordJson.Read<T>(ReplyCodec.JsonText(Encoding.UTF8.GetString(body), Cipher))
            : RecordPack.Read<T>(Lzf.Decompress(body));
    }
}
