using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>Puts a refusal into words when the server has sent only its code.</summary>
static class Refusals
{
    /// <summary>The failure for a refusal. Its message is empty if the server gave none and the code has no text.</summary>
    public static NetworkError Describe(DBData.BaseData reply) =>
        new(reply.ecode, reply.msg.Length > 0 ? reply.msg : DefaultText(reply));

    static string DefaultText(DBData.BaseData reply) => reply.ecode switch
    {
        StatusCode.NotFound => NetworkError.RestartText,
        StatusCode.HackUser => Suspension(reply.block_date),
        StatusCode.Conflict or StatusCode.Blocked or StatusCode.NoContent or StatusCode.ServerCheck or StatusCode.Restart
            or StatusCode.StoreError or StatusCode.AppUpdate => TextOf(reply.ecode),
        _ => "",
    };

    static string Suspension(string blockDate)
    {
        if (!DateOnly.TryParseExact(blockDate, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var until))
            return TextOf(StatusCode.Blocked);

        var support = GameEnvironment.Current.Settings.SupportEmail;
        var text = string.Format(CultureInfo.InvariantCulture, TextOf(StatusCode.HackUser), until, support);

        // The second line says where to write to.
        return support.Length > 0 ? text : text.Split('\n')[0];
    }

    static string TextOf(string code) => GameUtil.GetTranString(TransType.Name, "network_error_" + code);
}
