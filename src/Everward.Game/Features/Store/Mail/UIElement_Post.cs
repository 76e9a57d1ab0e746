/*
 * Fetches the mail at each showing, lists it and claims it, one by one or all at once.
 * LoadPostInfo replaces PostList, and SetData carries it to the rows and the red dot. Both kinds
 * of claim end in ReceviePostItem, whose reply takes the claimed mails out of PostList and calls
 * SetData again. Data.isNetworkPost, set there, is what PostFlow reads to hold back further
 * claims.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Mail;

/// <summary>The mailbox. The server keeps the mail, so every showing asks for it again.</summary>
public sealed class UIElement_Post : UIBase
{
    readonly RecyclingList<DBData.Post> list;

    public UIElement_Post()
    {
        list = Ui.List(() => new PostItem(), (PostItem row, DBData.Post mail) => row.SetItemData(mail, PostList.IndexOf(mail)), rowsVary: true)
            .WhenEmpty("post_none");
        // A claim has no click: a refusal sounds its error, and a claim the chime of what it brought.
        var claimAll = Ui.Primary("post_claimAll", () => ReceviePostItem(PostList, isAllPost: true)).Named("AllRecevieBtn")
            .Unless(() => Data.IsMenuLock(MenuLock.POST_LOCK), Button.DefaultCooldown)
            .Requires(() => PostFlow.IsIdle, "network_syncWait").CoolingFor(2).Sounding(null)
            .DimmedUnless(() => PostList.Count > 0);

        Add(Ui.SidePanel("menu_mail", Hide,
            list,
            Ui.Row(Ui.Note(Ui.Live(() => Ui.Tr("post_count", PostList.Count))).Grows(), claimAll.Wide(300))));

        // A row's claim arrives as a message, and only while the mailbox shows; the position that
        // it carries is not used.
        this.OnWhileShown(Receive.Post, (DBData.Post mail, int _) =>
        {
            if (!Refuse.IfBusy()) ReceviePostItem([mail], isAllPost: false);
        });
    }

    static DataManager Data => DataManager.Instance;

    List<DBData.Post> PostList { get; set; } = [];

    protected override void OnShow() => LoadPostInfo();

    void LoadPostInfo() => NetworkManager.API.LoadPost(mailbox =>
    {
        PostList = mailbox.data;
        SetData();
    });

    void SetData()
    {
        list.SetItems(PostList, keepPosition: true);
        RedDotManager.Instance.RedDotPost(PostList.Count > 0);
    }

    void ReceviePostItem(IReadOnlyList<DBData.Post> mails, bool isAllPost)
    {
        // Mails with idx 1, 2 and 3 give "3,2,1"; no mails give an empty text, which ends the
        // claim before the flag is set.
        var indices = PostRules.IndicesOf(mails);
        if (indices.Length == 0)
        {
            Refuse.With("post_empty");
            return;
        }

        Data.isNetworkPost = true;
        // AddItems comes first, because its changes go along with the request and name the items
        // shown after the reply.
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), mails.SelectMany(mail => mail.item));
        NetworkManager.API.ReceviePost(_ =>
        {
            // A claim of all passes PostList itself as mails, so a new list takes its place; a
            // single claim removes just its own mail.
            if (isAllPost) PostList = [];
            else PostList.RemoveAll(mails.Contains);
            SetData();
            UIControlManager.Instance.ShowItemsWithDelay(changes.item);
            Net.State.Refresh.Goods();
        }, indices, changes);
    }
}

/// <summary>A claim of mail waits for every request in flight, and every other claim waits for it.</summary>
static class PostFlow
{
    public static bool IsIdle => !DataManager.Instance.isNetworkConnect && !DataManager.Instance.isNetworkPost;
}
