using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild;

/// <summary>
/// What a guild is founded with and what its master may change later: name, introduction, notice, emblem, join type and the
/// stage that applicants must have reached. The stage moves in steps of 100 and is not clamped to its bounds.
/// </summary>
public sealed class GuildForm : Column
{
    readonly RecyclingList<DBData.guild_emblem> emblemGrid;
    readonly KitButton FreeAcceptBtn;
    readonly KitButton NonFreeAcceptBtn;
    readonly KitButton minus;
    readonly KitButton plus;

    public GuildForm()
    {
        emblemGrid = Ui.List(() => new ItemCell(88) { Sound = null }, (ItemCell cell, DBData.guild_emblem emblem) =>
        {
            cell.Show(ItemPictures.NameOf("guild", emblem.image));
            cell.IsSelected = emblem.is_select;
        }, columns: 9);
        emblemGrid.OnItemClick(emblem => EventBus.Publish(NotifyInfo.GuildEmblem, emblem));
        FreeAcceptBtn = Ui.Button(ButtonSkin.Plain, "text_guildjoin2", () => SetAcceptJoin(false)).Named("FreeAcceptBtn");
        NonFreeAcceptBtn = Ui.Button(ButtonSkin.Plain, "text_guildjoin1", () => SetAcceptJoin(true)).Named("NonFreeAcceptBtn");
        FreeAcceptBtn.Sound = NonFreeAcceptBtn.Sound = null;
        FreeAcceptBtn.Live(button => button.Look = isAcceptJoin ? ButtonSkin.Plain : ButtonSkin.Secondary);
        NonFreeAcceptBtn.Live(button => button.Look = isAcceptJoin ? ButtonSkin.Secondary : ButtonSkin.Plain);

        minus = Ui.IconButton("icon-minus", null).Named("stageDown").Repeats(() => StepStage(-1));
        plus = Ui.IconButton("icon-plus", null).Named("stageUp").Repeats(() => StepStage(1));
        Gap = Theme.Gap;
        AddRange(
            Line("guild_name", nameInput),
            Line("guild_intro", infoInput),
            Line("guild_notice", noticeInput),
            Ui.Row(Ui.Text("guild_jointype").Wide(220), FreeAcceptBtn.Grows(), NonFreeAcceptBtn.Grows()).Spaced(Theme.Gap),
            Ui.Row(Ui.Text("guild_limitstage").Wide(220),
                Ui.Secondary("guild_min", OnMincBtnClick).Small().Named("stageMin"), minus,
                Ui.Strong(Ui.Live(() => Ui.Tr("text_stageInfo", ValueStage))).Centered().Named("guildLimitStageTxt").Grows(),
                plus, Ui.Secondary("guild_max", OnMaxcBtnClick).Small().Named("stageMax")).Spaced(Theme.SmallGap),
            Ui.Text("guild_emblem"),
            emblemGrid.Grows());
        this.OnWhileShown(NotifyInfo.GuildEmblem, (DBData.guild_emblem chosen) => Choose(chosen.image));
    }

    public TextField nameInput { get; } = Ui.Field("nameInput", "guild_namehint", 10);
    public TextField infoInput { get; } = Ui.Field("infoInput", "guild_introhint", 80);
    public TextField noticeInput { get; } = Ui.Field("noticeInput", "guild_noticehint", 80);

    public List<DBData.guild_emblem> EmblemList { get; private set; } = [];

    /// <summary>The emblem chosen; empty while none is.</summary>
    public string emblemImage { get; set; } = "";

    public bool isAcceptJoin { get; set; }
    public int MinStage { get; private set; }
    public int MaxStage { get; private set; }
    public int ValueStage { get; set; }

    /// <summary>Takes the bounds of the stage from the constants.</summary>
    public void SetBounds()
    {
        var constants = TableManager.Instance.CommonData;
        (MinStage, MaxStage) = ((int)constants.Value("contentLimit", "GuildMenu"), (int)constants.Value("maxStage", "maxStage"));
    }

    /// <summary>Fresh, unmarked emblems; the emblem chosen stays chosen.</summary>
    public void RebuildEmblems()
    {
        EmblemList = GuildRules.EmblemChoices();
        emblemGrid.SetItems(EmblemList);
    }

    public void Choose(string image)
    {
        foreach (var emblem in EmblemList) emblem.is_select = emblem.image == image;
        emblemImage = image;
        emblemGrid.Refresh();
    }

    public void Fill(DBData.guild_info guild)
    {
        nameInput.Text = guild.name;
        infoInput.Text = guild.info;
        noticeInput.Text = guild.notice;
        ValueStage = guild.limitstage;
        isAcceptJoin = guild.join == "A";
        Choose(guild.image);
    }

    public void SetAcceptJoin(bool approval)
    {
        if (isAcceptJoin == approval) return;

        isAcceptJoin = approval;
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void OnMincBtnClick()
    {
        ReleaseHolds();
        ValueStage = MinStage;
    }

    public void OnMaxcBtnClick()
    {
        ReleaseHolds();
        ValueStage = MaxStage;
    }

    /// <summary>Ends a held stage button, so that no step follows a save, a jump or hiding.</summary>
    public void ReleaseHolds()
    {
        minus.Hold?.Stop();
        plus.Hold?.Stop();
    }

    /// <summary>One step of 100; none at or beyond the bound, so the last step may pass it by less than 100.</summary>
    public bool StepStage(int direction)
    {
        if (direction > 0 ? ValueStage >= MaxStage : MinStage >= ValueStage) return false;

        ValueStage += direction * GuildRules.StageStep;
        return true;
    }

    /// <summary>Why the form cannot be sent, with the name checked first; null when it can.</summary>
    public string? Refusal()
    {
        var region = PrefsUtil.GetString(PrefKeys.Region, "");
        if (GuildRules.NameRefusal(nameInput.Text, region) is { } refusal) return refusal;
        if (nameInput.Text.Length == 0 || infoInput.Text.Length == 0 || noticeInput.Text.Length == 0) return "empty_contenttext";
        return emblemImage.Length == 0 ? "select_emblem" : null;
    }

    /// <summary>The settings as the server takes them.</summary>
    public GuildProfile Profile() =>
        new(nameInput.Text, emblemImage, isAcceptJoin ? "A" : "D", noticeInput.Text, infoInput.Text, ValueStage);

    static Row Line(Phrase caption, TextField field) => Ui.Row(Ui.Text(caption).Wide(220), field.Grows()).Spaced(Theme.Gap);
}
