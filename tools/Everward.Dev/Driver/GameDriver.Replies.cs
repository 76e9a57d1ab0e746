using System.Net;
using System.Text;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>
    /// Answers every request that matches in the server's place, until <see cref="Traffic.Intercept"/> is cleared. The
    /// lists and the sync are read as JSON, the rest packed; <paramref name="json"/> says which the request expects.
    /// </summary>
    public void Answer(Func<SentRequest, bool> matches, DBData.BaseData reply, bool json = false) =>
        Http.Intercept = (request, send) => matches(request) ? Task.FromResult(Reply(reply, json)) : send();

    /// <summary>Refuses every request that matches with an error code, as <see cref="Answer"/> answers.</summary>
    public void Refuse(Func<SentRequest, bool> matches, string code = "502", bool json = false) =>
        Answer(matches, new DBData.BaseData { status = Api.Status.Fail, ecode = code, msg = "Refused" }, json);

    /// <summary>A reply as the server would send it to this game's version, in JSON or packed.</summary>
    public HttpResponseMessage Reply(DBData.BaseData reply, bool json = false)
    {
        reply.version = App.Environment.Settings.AppVersion;
        var body = json ? Encoding.UTF8.GetBytes(RecordJson.Write(reply)) : ReplyCodec.Pack(reply);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
    }
}
