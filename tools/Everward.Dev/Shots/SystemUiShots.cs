/*
 * Puts shared interface pieces on screen one at a time, mostly straight through UIManager, Ui or
 * the driver's Screen. None of these scripts launches the game or signs in, so whatever a piece
 * displays is passed in or set here first.
 */
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Dev.Shots;

/// <summary>The boxes, toasts and panels that every scene shares.</summary>
sealed class SystemUiShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("system-box", _ => Ui.Confirm("terms_intro", () => { })),
        new("system-box-over-tooltip", _ =>
        {
            // The tooltip must already be up when the notice is raised, or the shot would not show
            // one over the other.
            UIManager.Instance.ShowToolTip(Ui.Tr("terms_title"),
                $"{Ui.Tr("terms_localService")}\n\n{Ui.Tr("terms_localPrivacy")}");
            Ui.Notify("error_nickname");
        }),
        new("system-input", _ => UIManager.Instance.ShowInputMessageBox(
            Ui.Tr("nickname_title"), Ui.Tr("nickname_prompt"), InputSystemMessageType.OKCANCEL, "Marigold")),
        new("system-terms", game =>
        {
            game.Screen.Add(new UIPopup_Terms());
            game.Click("Terms");
        }),
        new("system-nickname", game => game.Screen.Add(new UIPopup_NickName())),
        new("system-toasts", Toasts),
        new("system-loading", _ =>
        {
            UIManager.Instance.ShowingLoadingPanel(true);
            UIManager.Instance.LoadingProgress(0.6f);
        }),
        new("system-wait", _ => UIManager.Instance.ShowIndicator()),
    ];

    static void Toasts(GameDriver game)
    {
        // LoadInfo on the stat toast takes no arguments, so its figures go into the shared
        // DataManager before that call.
        game.Screen.Add(new Widget().Skinned(StarfieldSkin.Instance));
        (DataManager.Instance.PowerValue, DataManager.Instance.ToastStatShowValue) = (92_600, 1_500);
        game.Screen.Add(new UIPopup_StatToast()).LoadInfo();
        // Builds ten entries: gold comes first, then w_item4 with count 1, w_item8 with count 2,
        // up to w_item36 with count 9.
        game.Screen.Add(new UIPopup_ItemToast()).LoadInfo(Enumerable.Range(1, 9)
            .Select(i => DBData.GoodsItem.Of("equip", $"w_item{4 * i}", i))
                .Prepend(DBData.GoodsItem.Of("gold", "gold", 123_456)));
        Ui.Toast("join_agree");
        Refuse.With("network_syncWait");
    }
}
