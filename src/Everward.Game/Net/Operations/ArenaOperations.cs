using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>The server picks opponents and keeps the ratings; the fight itself is the client's.</summary>
public static class ArenaOperations
{
    const string Ticket = "PvPTicket";

    static DataManager Data => DataManager.Instance;

    extension(NetworkBehaviour api)
    {
        /// <summary>Asks for an opponent. The in-flight flag stays set for the caller to clear.</summary>
        public void LoadPvpInfo(RecvCallbackFunc<DBData.PvpUser> callback)
        {
            var form = new Form { { Api.Param.LogMessage, "PvpInfo" }, { Api.Param.TimeKey, Form.TimeKey } };
            Data.isNetworkConnect = true;
            api.Transport.SendPostFromJson<DBData.PvpUser>(new(Api.Url.PvpInfo, form, "LoadPvpInfo"), reply =>
            {
                Data.PvPUserMaxStage = (int)(reply.pvp_user?.user_maxstage ?? 0);
                callback(reply);
            });
        }

        /// <summary>
        /// Reports "win" or "lose" after taking the ticket. Reports are sent one after the other. A report that fails, for
        /// whatever reason, gives its ticket back once, and its reply handler does not run. The transport's repeats carry
        /// one request id, which the server answers from its first booking, so a report is never booked twice. If every
        /// reply of a booked report was lost, the player keeps both: better one ticket too many than one taken for nothing.
        /// </summary>
        public void SavePvpResult(
            RecvBool? complete, MissionResult? missionResult, string pvp_nick, string pvp_user_point, string pvpResult) =>
            api.PvpReports.Run(() =>
                new SaveRequest(api, "PvpResult", "SavePvpResult") { Path = Api.Url.PvpProc, IsInfoSave = false }
                    .Field("pvp_user_point", pvp_user_point, FieldPlace.BeforeLog)
                    .Field("pvp_nick", pvp_nick, FieldPlace.BeforeLog)
                    .Field("pvp_status", pvpResult, FieldPlace.BeforeLog)
                    .WithMissions(missionResult).WithIf(Data.isConfigChange, Config).With(GachaItem)
                    .OnError((_, _) =>
                    {
                        RefundTicket();
                        api.PvpReports.End();
                    })
                    .After(api.PvpReports.End)
                    .Send<DBData.PvpResultInfo>(reply =>
                    {
                        Data.pvp_updownpoint = reply.pvp_updownpoint;
                        EventBus.Publish(NotifyInfo.Pvp);
                        Refresh.Goods();
                        complete?.Invoke(true);
                    }));
    }

    static void RefundTicket()
    {
        Data.GachaItemList.Find(item => item.Code == Ticket)?.Count += 1;
        Refresh.Goods();
        EventBus.Publish(NotifyInfo.Pvp);
    }
}
