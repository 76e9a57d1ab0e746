using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>Asks for the hero's name and saves it.</summary>
public sealed class UIPopup_NickName : UIBase
{
    readonly TextField nickNameInputField = Ui.Field("Input", "nickname_placeholder", maxLength: 20);

    /// <param name="onCancel">What the close button does. At the title there is none, since a new hero must be named.</param>
    public UIPopup_NickName(Action? onCancel = null)
    {
        nickNameInputField.Submitted += _ => OnConfirm();
        Add(Ui.Popup("nickname_title", onCancel, 720,
            Ui.Card(Ui.Strong("nickname_prompt").Centered().Wrapped(), Ui.Note("minmax_nickname").Centered().Wrapped())
                .Padded(Theme.ScreenMargin),
            nickNameInputField,
            Ui.Primary("default_ok", OnConfirm).Named("Confirm").Wide(360)));
    }

    public void OnConfirm()
    {
        var name = nickNameInputField.Text;
        if (IsNickNameCheck(name)) NetworkManager.API.SavedNickName(name, ResultNickName);
    }

    /// <summary>Whether the text may be saved. If not, a toast says why, unless it is empty.</summary>
    public static bool IsNickNameCheck(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var fault =
            NicknameRules.Fault(text, DataManager.Instance.Account.nick, PrefsUtil.GetString(PrefKeys.Region) == "Korean");
        return fault is null || !Refuse.With(fault);
    }

    public static void ResultNickName(bool isOk)
    {
        if (!Refuse.If(!isOk, "error_nickname")) EventBus.Publish(Receive.LoginCheck, "nickname");
    }

    protected override void OnShow() => nickNameInputField.Focus();
}
