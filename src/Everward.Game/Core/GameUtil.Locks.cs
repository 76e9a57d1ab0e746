using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    /// <summary>
    /// Whether the server has locked a menu. With <paramref name="showPopup"/>, its notice is shown, if it sent one.
    /// </summary>
    public static bool IsMenuLock(MenuLock menu, bool showPopup)
    {
        if (!DataManager.Instance.IsMenuLock(menu)) return false;
        if (showPopup && DataManager.Instance.Lock is { msg: { Length: > 0 } notice })
        {
            AudioManager.Instance.Play(Sfx.Click);
            Ui.Notify(Ui.Raw(notice));
        }
        return true;
    }

    /// <summary>The server's content lock: while the rankings are settled, the contents that rank are shut.</summary>
    public static bool IsContentLocked => DataManager.Instance.ContentLock == "Y";
}
