/*
 * Uploads what a mini-game changed: the rewards in checkItem together with the record kinds that
 * hold the game's state. Three of the games share TicketGame, which prepares the request and
 * leaves the sending to its caller, while fishing and dice build their own.
 */
using Everward.Game.Data;
using Everward.Game.Net.State;
using Everward.Model.Records;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of fishing and the other mini-games.</summary>
public static class EventOperations
{
    extension(NetworkBehaviour api)
    {
        /// <summary>After a catch. <paramref name="fishingScore"/> is the size of the largest fish.</summary>
        public void SaveFishingCollection(
            RecvBool? complete, DBData.IsRecevieCheck checkItem, MissionResult? missionResult, int fishingScore, bool isGoods) =>
            new SaveRequest(api, "SaveFishing")
                .Field("fishing", fishingScore > 0 ? fishingScore : null, FieldPlace.AfterData)
                .With(checkItem).WithMoney(isGoods).With(Collection).WithMissions(missionResult)
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);

        // Tag only lengthens the first name; the second is the same for each dice save. Unlike the
        // other games here, this one attaches no refresh step.
        public void SaveDiceEvent(RecvBool? complete, DBData.IsRecevieCheck checkItem, string Tag) =>
            new SaveRequest(api, $"SaveDiceEvent {Tag}", "SaveDiceEvent")
                .With(checkItem).With(GameInfo, GachaItem).Send(complete);

        public void SaveBinggoEvent(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            TicketGame(api, "SaveBinggoEvent", checkItem, Binggo).Send(complete);

        // Keeps its state in GameInfo, the record kind that the dice and Valentine saves upload
        // too, whereas SaveBinggoEvent has a kind of its own.
        public void SaveNewYearEvent(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            TicketGame(api, "SaveNewYearEvent", checkItem, GameInfo).Send(complete);

        public void SaveValentineEvent(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            TicketGame(api, "SaveValentineEvent", checkItem, GameInfo).Send(complete);
    }

    /// <summary>
    /// GachaItem goes along with the board because tickets are kept there, so the ticket spent and
    /// the move it paid for reach the server together.
    /// </summary>
    static SaveRequest TicketGame(NetworkBehaviour api, string log, DBData.IsRecevieCheck checkItem, RecordKind board) =>
        new SaveRequest(api, log).With(checkItem).With(GachaItem, board).Before(Refresh.Goods);
}
