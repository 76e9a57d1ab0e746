using System.Runtime.InteropServices;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Settings;

/// <summary>What the settings do to the account, or to the game as a whole: each saves everything first.</summary>
public static class AccountActions
{
    const string CouponGate = "CouponMenu";

    static DataManager Data => DataManager.Instance;

    /// <summary>Stores the language and restarts in it, once everything is saved.</summary>
    public static void ChangeLanguage(Language language) => Ui.Confirm("default_changeLang", () =>
    {
        PrefsUtil.SetString(PrefKeys.Language, language.ToString());
        NetworkManager.API.SaveSystem(_ => UIManager.Instance.MoveIntro(), "ExitApp");
    });

    /// <summary>Forgets the sign-in, so that the restarted game asks for one.</summary>
    public static void LogOut() => Ui.Confirm("setting_logout", () =>
    {
        foreach (var key in (string[])[PrefKeys.LoginId, PrefKeys.LoginSite, PrefKeys.PushToken]) PrefsUtil.SetString(key, "");
        PlatformManager.Instance.SignOut();
        NetworkManager.API.SaveSystem(_ => UIManager.Instance.MoveIntro(), "LogOut");
    });

    public static void Quit() => Ui.Confirm("default_gamequit",
        () => NetworkManager.API.SaveSystem(_ => UIManager.Instance.QuitGame(), "ExitApp"));

    /// <summary>Asks for a number typed back, so that the account is never deleted by a slip.</summary>
    public static void DeleteAccount()
    {
        var number = RandUtil.Range(1000, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIManager.Instance.ShowInputMessageBox(Ui.Tr("popupbox_notice"), Ui.Tr("setting_userben", number),
            InputSystemMessageType.OKCANCEL, "", typed =>
            {
                if (Refuse.If(typed != number, "setting_benToast")) return;

                NetworkManager.API.SaveUserBlock(_ => UIManager.Instance.QuitGame());
            }, okTxt: Ui.Tr("default_ok"), cancelTxt: Ui.Tr("default_cancel"));
    }

    /// <summary>Redeems a coupon; its goods wait in the mailbox. False when it was refused before sending.</summary>
    public static bool Redeem(string code, Action redeemed)
    {
        if (Gates.RefuseIfStageLocked(CouponGate) || Refuse.If(code.Length == 0, "insert_coupon") || Refuse.IfBusy()) return false;

        NetworkManager.API.GetCoupon(code, _ =>
        {
            redeemed();
            UIManager.Instance.ShowToast(Ui.Tr("sucess_coupon"), Sfx.Gain);
            RedDotManager.Instance.RedDotPost(true);
            Data.isNetworkConnect = false;
        });
        return true;
    }

    public static void MailSupport()
    {
        AudioManager.Instance.Play(Sfx.Click);
        var device = $"{RuntimeInformation.OSDescription} ({GameEnvironment.Current.Platform.Device.Model})";
        var body = Ui.Tr("setting_emailContent", Data.Account.nick, device, GameEnvironment.Current.Settings.AppVersion);
        OpenWebURLManager.OpenMail(GameEnvironment.Current.Settings.SupportEmail, Ui.Tr("setting_emailTitle"), body);
    }
}
