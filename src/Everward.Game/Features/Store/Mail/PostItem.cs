/*
 * Draws a mail and announces its claim. SetItemData can be called again for another mail, so the
 * button reads the mail and position fields when it is pressed. The press only publishes
 * Receive.Post; the mailbox that listens sends the request and changes the list.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Mail;

/// <summary>One mail: what it holds, from whom, for how long, and its claim button.</summary>
public sealed class PostItem : Row
{
    const float CellSize = 100;

    readonly ItemCell picture = new(CellSize);
    readonly Label title = Ui.Strong();
    readonly Label content = Ui.Text().Wrapped();
    readonly Label timeLeft = Ui.Note();
    DBData.Post mail = new();
    int position = -1;

    public PostItem()
    {
        var claim = Ui.Primary("post_claim", () => EventBus.Publish(Receive.Post, mail, position)).Named("claim")
            .Unless(() => DataManager.Instance.IsMenuLock(MenuLock.POST_LOCK), Button.DefaultCooldown)
            .Requires(() => PostFlow.IsIdle, "network_syncWait").CoolingFor(2).Sounding(null);
        this.AsListRow().With(row => row.MinHeight = 136).AddRange(
            picture,
            Ui.Lines(title, content, Ui.Row(Ui.Icon("icon-clock", 26), timeLeft).Spaced(6)).Grows(),
            claim.Wide(170));
    }

    public void SetItemData(DBData.Post post, int index)
    {
        (mail, position, Name) = (post, index, $"mail{index}");
        // Only a mail with exactly one line shows that item; an empty one, or one with several
        // lines, shows the gift.
        if (post.item is [var only]) picture.Set(only);
        else picture.Show("icon-gift");

        title.Text = PostRules.TitleOf(post);
        content.Text = PostRules.ContentOf(post);
        timeLeft.Text = PostRules.TimeLeftOf(post);
    }
}
