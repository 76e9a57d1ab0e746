using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Social.Chat;

/// <summary>The block list: one row for each entry, in the same order, with a field that adds one.</summary>
public sealed class UIPopup_ChatBlock : UIBase
{
    readonly Column contentTr = new() { Gap = Theme.SmallGap };
    readonly TextField inputField;
    ChatBlockInfoData list = new();

    public UIPopup_ChatBlock()
    {
        inputField = Ui.Field("blockInput", "chat_blockPlaceholder", 20).Grows();
        inputField.Submitted += text => AddBloackItem(text, false);
        var scroll = Ui.Scroll(contentTr).Grows();
        Add(Ui.Column(
            Ui.Note("chat_blockAbout").Wrapped(),
            scroll.Holding(Ui.Empty("chat_blockEmpty", () => list.blocks.Count == 0)),
            Ui.Row(inputField, Ui.Primary("chat_blockAdd", () => AddBloackItem(inputField.Text, false)).Small().Sounding(null))
                .Spaced(Theme.SmallGap)).Spaced(Theme.Gap));
    }

    /// <summary>The rows as they stand, for tests and shots.</summary>
    public IReadOnlyList<string> ChatBlockItems => [.. contentTr.Children.OfType<ChatBlockItem>().Select(row => row.text)];

    /// <summary>Builds one row for each entry of the list, which the manager keeps and may change.</summary>
    public void Init(ChatBlockInfoData blocks)
    {
        list = blocks;
        contentTr.SetChildren(blocks.blocks.Select(entry => new ChatBlockItem(entry, OnClickRemoveItem)));
    }

    /// <summary>A repeated or empty entry changes nothing; the field is emptied either way.</summary>
    public void AddBloackItem(string text, bool isInit)
    {
        if (text.Length > 0 && !list.blocks.Contains(text))
        {
            contentTr.Add(new ChatBlockItem(text, OnClickRemoveItem));
            if (!isInit)
            {
                list.blocks.Add(text);
                SaveList();
            }

            AudioManager.Instance.Play(Sfx.Click);
        }

        inputField.Text = "";
    }

    public void SaveList() => list.Save();

    public void RemoveBlockItem(string text)
    {
        var index = list.blocks.IndexOf(text);
        if (index < 0) return;

        contentTr.Children[index].Destroy();
        list.blocks.RemoveAt(index);
        SaveList();
        AudioManager.Instance.Play(Sfx.Click);
    }

    void OnClickRemoveItem(string text) => RemoveBlockItem(text);
}

/// <summary>An entry of the block list, with its remove button.</summary>
public sealed class ChatBlockItem : Row
{
    readonly Label label = Ui.Text().Literal();

    public ChatBlockItem(string entry, Action<string> remove)
    {
        text = entry;
        label.Text = entry;
        AddRange(Ui.Icon("icon-lock", 28), label.Grows(), Ui.IconButton("icon-close", () => remove(text), size: 44).Named("remove").Sounding(null));
        this.AsListRow();
        Gap = Theme.Gap;
    }

    public string text { get; }
}
