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

    public void ToServerChannel(string message) => Send(Settings.Reports.Server, () => Diagnosis(message));

    public void ToIngameChannel(string message) => Send(Settings.Reports.Ingame, () => Diagnosis(message));

    public void ToOtherChannel(string message) => Send(Settings.Reports.Other, () => [Heading, Nick, message, "", Build]);

    string[] Diagnosis(string message) =>
    [
        Heading,
        $"{Nick} {CurrentScene.Type}",
        message,
        "",
        $"재시도 횟수 : {api.Transport.FailureRetryCount}",
        Build,
        GameUtil.GetLocalIPAddress(),
        $"Time : {GameUtil.UnixMicroTimeNow()}",
        $"ServerIndex : {DataManager.Instance.serverTime}",
    ];

    void Send(ReportChannelSettings channel, Func<string[]> lines)
    {
        var baseAddress = Settings.Reports.BaseAddress.TrimEnd('/');
        if (baseAddress.Length == 0 || channel.BotToken.Length == 0 || channel.ChatId.Length == 0 || Nick.Length == 0) return;

        var query = $"chat_id={WebUtility.UrlEncode(channel.ChatId)}&text={WebUtility.UrlEncode(string.Join('\n', lines()))}";
        if (Uri.TryCreate($"{baseAddress}/bot{channel.BotToken}/sendmessage?{query}", UriKind.Absolute, out var address))
            api.Runtime.Tasks.Forget(link.Get(address));
    }
}
