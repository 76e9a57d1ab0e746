/*
 * Composes short reports and sends each to one of three configured channels. The public methods
 * differ in channel and in how much they tell; Send checks that the channel is set up, and Deliver
 * gathers the lines and sends them through HttpLink as a GET. Nobody waits for a report, and its
 * answer is ignored.
 */
using System.Net;
using System.Runtime.InteropServices;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;

namespace Everward.Game.Net.Client;

/// <summary>
/// Tells the developers' chat groups of unusual states. A report names the player and the machine, so nothing leaves it
/// unless the deployment has set an address, a bot and a chat.
/// </summary>
sealed class DeveloperReports(NetworkBehaviour api, HttpLink link)
{
    static GameSettings Settings => GameEnvironment.Current.Settings;

    static string Nick => DataManager.Instance.Account.nick;

    static string Heading => $"[{PrefsUtil.GetString(PrefKeys.Region, "")}라이브]";

    static string Build =>
        $"버전 : {Settings.AppVersion}\nOS : {RuntimeInformation.OSDescription}({RuntimeInformation.OSArchitecture})";

    public void ToServerChannel(string message) => Send(Settings.Reports.Server, address => Diagnosis(message, address));

    public void ToIngameChannel(string message) => Send(Settings.Reports.Ingame, address => Diagnosis(message, address));

    public void ToOtherChannel(string message) => Send(Settings.Reports.Other, _ => [Heading, Nick, message, "", Build]);

    /// <summary>
    /// Runs after the address lookup, so the scene, retry count and times are those at delivery,
    /// not those at the call.
    /// </summary>
    string[] Diagnosis(string message, string localAddress) =>
    [
        Heading,
        $"{Nick} {CurrentScene.Type}",
        message,
        "",
        $"재시도 횟수 : {api.Transport.FailureRetryCount}",
        Build,
        localAddress,
        $"Time : {GameUtil.UnixMicroTimeNow()}",
        $"ServerIndex : {DataManager.Instance.serverTime}",
    ];

    void Send(ReportChannelSettings channel, Func<string, string[]> lines)
    {
        // The pattern also turns away a null channel. An empty nickname stops the report as well,
        // since it could not say whom it concerns.
        var isSetUp = Settings.Reports.BaseAddress.Length > 0 && channel is { BotToken.Length: > 0, ChatId.Length: > 0 };
        if (isSetUp && Nick.Length > 0) api.Runtime.Tasks.Forget(Deliver(channel, lines));
    }

    async Task Deliver(ReportChannelSettings channel, Func<string, string[]> lines)
    {
        // The lookup runs off the game's thread and comes first, even for the channel that leaves
        // the address out.
        var text = string.Join('\n', lines(await api.Runtime.Tasks.InBackground(GameUtil.GetLocalIPAddress)));
        var address = $"{Settings.Reports.BaseAddress.TrimEnd('/')}/bot{channel.BotToken}/sendmessage" +
                      $"?chat_id={WebUtility.UrlEncode(channel.ChatId)}&text={WebUtility.UrlEncode(text)}";
        // A base address that does not form an absolute URI drops the report silently.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)) await link.Get(uri);
    }
}
