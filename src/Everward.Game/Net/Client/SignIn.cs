/*
 * Posts the login form and turns the reply into stored credentials. Login repeats Attempt until it
 * returns null for success, a refusal in the server's own words, or a failure that has used up its
 * repeats. Attempt encodes, sends and reads, and hands an accepted reply to Keep, which writes the
 * token and user index that NetworkBehaviour reads back to build the cipher of later requests.
 */
using System.Text;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>Trades the player's identity for the token that every later request carries.</summary>
sealed class SignIn(NetworkBehaviour api, HttpLink link)
{
    public const string LoginTypeKey = "LoginType";
    public const string UserIdKey = "UserID";
    public const string UserIndexKey = "UID";

    const string InstallationKey = "UUID";
    const int InstallationSuffixes = 9999;
    const int MaxRepeats = 3;

    int FailureRetryLogin { get; set; }

    /// <summary>
    /// The callback runs only after success, with true. Failures go to the api's error handler
    /// instead, so a caller is never called back with false.
    /// </summary>
    public async Task Login(Auth auth, string userId, RecvCallbackFunc<bool>? recvFunc)
    {
        while (await Attempt(auth, userId) is { } error)
        {
            // A refusal that the player can be told of is the server's answer, and asking again would only repeat it.
            if (IsWorded(error))
            {
                api.OnErrorHandler(error);
                return;
            }

            // From a count of zero, the first three failures continue the loop and the fourth is
            // reported, so the form is posted four times. Repeats follow at once, without a wait.
            if (FailureRetryLogin++ < MaxRepeats) continue;

            FailureRetryLogin = 0;
            api.OnErrorHandler(error);
            return;
        }

        recvFunc?.Invoke(true);
    }

    async Task<NetworkError?> Attempt(Auth auth, string userId)
    {
        var type = auth.ToString().ToLowerInvariant();
        PrefsUtil.SetString(LoginTypeKey, type);
        var form = new Form { { Api.Param.UserId, userId }, { Api.Param.Type, type }, { Api.Param.Uuid, InstallationId() } };

        var answer = await link.Post(new Request(Api.Url.Login, form, "login"), form.Encode(api.Cipher));
        if (answer.Failure is { } failure) return failure;

        var reply = Transport.TryRead(answer.Body, DataManager.Instance.SetData<DBData.Login>);
        // A readable reply is applied here even when the login is then refused below.
        if (reply is not null) ReplyHeaders.ApplyLogin(reply);
        if (answer.Status != StatusCode.OK) return new NetworkError(answer.Status, Encoding.UTF8.GetString(answer.Body));
        if (reply is null) return NetworkError.Unreadable;
        if (!reply.Succeeded()) return Refusals.Describe(reply);

        Keep(reply, userId);
        return null;
    }

    /// <summary>Whether the server refused with a code or words of its own, as against an answer that never came right.</summary>
    static bool IsWorded(NetworkError error) =>
        !ReferenceEquals(error, NetworkError.Unreadable) && error is { statusECode: not null, errorMessage.Length: > 0 };

    /// <summary>
    /// IsLoaded goes false because the data holder does not yet have this player's state, and
    /// nothing may be synced or reset before it does.
    /// </summary>
    void Keep(DBData.Login reply, string userId)
    {
        PrefsUtil.SetString(PrefKeys.Token, reply.token);
        PrefsUtil.SetString(UserIdKey, userId);
        PrefsUtil.SetString(UserIndexKey, reply.useridx);
        api.StartGame = reply.startgame;
        api.IsLoaded = false;
        DataManager.Instance.Account.nick = reply.nick;
    }

    static string InstallationId()
    {
        if (PrefsUtil.GetString(InstallationKey) is { Length: > 0 } stored) return stored;

        var id = $"{SystemUtil.GetUUID()}_{RandUtil.Range(0, InstallationSuffixes)}";
        PrefsUtil.SetString(InstallationKey, id);
        return id;
    }
}
