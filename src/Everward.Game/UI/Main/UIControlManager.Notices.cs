using Everward.Game.Core.UI;
using Everward.Model.Records;

namespace Everward.Game.UI.Main;

// Reward toasts, the combat-power toast and the banner of a content that has just opened.
public sealed partial class UIControlManager
{
    const float ChunkSeconds = 0.2f;

    int getToastCount;

    /// <summary>Toasts the first ten lines.</summary>
    public void ViewGetToast(IEnumerable<DBData.GoodsItem> items, bool isSound = true)
    {
        foreach (var older in screen.UIGetToast) older.MakeRoom();
        screen.UIGetToast[getToastCount].LoadInfo(items, isSound, getToastCount);
        getToastCount = (getToastCount + 1) % screen.UIGetToast.Count;
    }

    /// <summary>Toasts any number of lines, ten at a time.</summary>
    public void ShowItemsWithDelay(IEnumerable<DBData.GoodsItem> items, bool isSound = true)
    {
        foreach (var (turn, chunk) in items.Chunk(UIPopup_ItemToast.MaxLines).Index())
        {
            if (turn == 0) ViewGetToast(chunk, isSound);
            else After(turn * ChunkSeconds, () => ViewGetToast(chunk, isSound), lasting: true);
        }
    }

    public void ViewStatNoti() => screen.UIStatToast.LoadInfo();

    public void ViewContentOpen(string textCode) => screen.UIContentsOpen.Announce(textCode);

    public void ViewContentOpenClose() => screen.UIContentsOpen.SetActive(false);

    /// <summary>Announces what the tutorial step just reached has opened, if anything.</summary>
    public void ViewQuestOpenPopup() => Announce(OpenedAt(Gates.TutorialKey, Gates.TutorialProgress));

    /// <summary>
    /// Announces each kind of content that the stage just cleared has opened, the menu first and the dungeon last, so that
    /// every opening sounds and the last one's name stays on the banner.
    /// </summary>
    public void ViewContentsOpenPopup()
    {
        var cleared = Data.Account.maxstage - 1;
        Announce(OpenedAt("contentLimit", cleared));
        Announce(OpenedAt("PresetSetting", cleared));
        Announce(OpenedAt("PresetPageLock", cleared));
        Announce(Tables.DungeonInfoData.FirstOrDefault(dungeon => dungeon.openPopup && dungeon.openStage == cleared)?.type);
    }

    static string? OpenedAt(string key, int value) =>
        Tables.CommonData.GetCommonData(key).FirstOrDefault(row => row.condition1 == "true" && row.value == value)?.type;

    void Announce(string? content)
    {
        if (content is not null) ViewContentOpen($"Open{content}");
    }
}
