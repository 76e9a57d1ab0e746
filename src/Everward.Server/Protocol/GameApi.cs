/*
 * Lists the API's paths, each with its reply format, its access and the method that answers it,
 * and maps them as POST routes. At startup MapGameApi walks the list once. For each request the
 * body reader hands over the parsed form, the dispatcher runs the endpoint and returns finished
 * bytes, and the route adds the headers and sends them.
 */
using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Draws;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Rankings;
using Everward.Server.Saves;
using Everward.Server.Store;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using static Everward.Server.Protocol.Access;
using static Everward.Server.Protocol.ReplyFormat;

namespace Everward.Server.Protocol;

/// <summary>Every endpoint, and who answers it.</summary>
sealed class GameApi(
    AccountService accounts,
    StateService state,
    StoreService store,
    DrawService draws,
    MailService mail,
    ArenaService arena,
    RankingService rankings,
    GuildDirectory guildDirectory,
    GuildActions guildActions)
{
    /// <summary>
    /// The access given here decides how the dispatcher treats a call. FindOpponent is a Write, so
    /// the player is saved after it and a repeat with the same id gets the stored reply instead of
    /// a new search.
    /// </summary>
    public Endpoint[] Endpoints =>
    [
        new(Api.Url.GetVersion, Packed, Open, HeaderOnly),
        new(Api.Url.Login, Packed, Open, accounts.Login),
        new(Api.Url.TimeInfo, Packed, Read, HeaderOnly),
        new(Api.Url.UserInfo, Packed, Read, state.Load),
        new(Api.Url.UserProc, Packed, Write, UserProc),
        new(Api.Url.UserProcSync, Json, Write, state.Sync),
        new(Api.Url.StoreList, Json, Read, store.List),
        new(Api.Url.PayProc, Packed, Write, store.Buy),
        new(Api.Url.DrawProc, Packed, Write, draws.Draw),
        new(Api.Url.PostList, Json, Read, mail.List),
        new(Api.Url.CouponProc, Packed, Write, mail.RedeemCoupon),
        new(Api.Url.PvpInfo, Json, Write, arena.FindOpponent),
        new(Api.Url.PvpProc, Packed, Write, arena.BookResult),
        new(Api.Url.RankInfo, Json, Read, rankings.Overall),
        new(Api.Url.RankPvPInfo, Json, Read, rankings.Arena),
        new(Api.Url.RankFishingInfo, Json, Read, rankings.Fishing),
        new(Api.Url.GuildRankInfo, Json, Read, _ => guildDirectory.Rankings()),
        new(Api.Url.GuildListInfo, Json, Read, guildDirectory.List),
        new(Api.Url.GuildJoin, Packed, Write, guildActions.Perform),
    ];

    /// <summary>
    /// An empty reply is enough, as the dispatcher adds the status and the header. Under Read
    /// access the token is still checked first.
    /// </summary>
    static DBData.BaseData HeaderOnly(Call call) => new();

    /// <summary>
    /// One path serves three actions, told apart by an exact, case-sensitive match. An unknown type
    /// throws inside the handler's transaction and so reaches the client as a failure reply.
    /// </summary>
    DBData.BaseData UserProc(Call call) => call[Api.Param.Type] switch
    {
        "info" => state.Save(call),
        "nick_update" => accounts.Rename(call),
        "user_block" => accounts.Close(call),
        _ => throw Refusal.BadData(),
    };
}

static class GameApiRoutes
{
    public static void MapGameApi(this WebApplication app)
    {
        var dispatcher = app.Services.GetRequiredService<Dispatcher>();
        var bodies = app.Services.GetRequiredService<RequestBodies>();
        foreach (var endpoint in app.Services.GetRequiredService<GameApi>().Endpoints)
        {
            app.MapPost(endpoint.Path, http => bodies.AnswerAsync(http, async request =>
            {
                // The work is committed once this returns, so a connection that breaks during the
                // write below loses only the reply. A refusal comes back as ordinary bytes too,
                // and no HTTP error status is set for it.
                var body = dispatcher.Answer(endpoint, request);
                http.Response.ContentType = endpoint.Format == Json ? "text/plain; charset=utf-8" : "application/octet-stream";
                http.Response.ContentLength = body.Length;
                // The digest covers the bytes as sent, after compression or encryption. It has to
                // be set before the write, which sends the headers.
                http.Response.Headers[BodyDigest.Header] = BodyDigest.Of(body);
                await http.Response.Body.WriteAsync(body);
            }));
        }
    }
}
