/*
 * Draws whichever ability row its delegate returns at that moment, so one widget can serve another
 * line when the roller's rows change. A tap goes to the roller's Choose, which accepts or refuses
 * it; the widget keeps no selection itself and rereads ItemIndex and LineOf in each OnSync.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>One ability line: its grade, stat and value, a padlock until it opens, and a frame while it is chosen.</summary>
public sealed class AbilityLineItem : CommandButton
{
    static readonly BoxSkin Chosen = BoxSkin.Card with { Border = Theme.Gold, BorderWidth = 5 };

    readonly AbilityRoller screen;
    readonly Func<AbilityInfo?> row;
    readonly ItemCell cell = new(88);
    readonly Label stat = Ui.Strong();
    readonly TagLabel grade = Ui.Tag("", Theme.Muted);

    public AbilityLineItem(AbilityRoller screen, Func<AbilityInfo?> row)
    {
        (this.screen, this.row) = (screen, row);
        // Choose plays the click itself once a line is accepted, so the button's own sound would
        // double it.
        Sound = null;
        cell.TakesInput = false;
        Clicked += () =>
        {
            if (Row is { } shown) screen.Choose(shown);
        };
        var isOpen = () => Row is { } shown && screen.IsOpen(shown);
        Add(Ui.Row(cell, Ui.Lines(grade.With(tag => tag.AlignX = Align.Start).When(() => grade.Text.Length > 0), stat)
                .Spaced(6).Grows().When(isOpen))
            .Padded((Theme.Gap, Theme.SmallGap)));
        Add(Ui.Lock(Ui.Live(() => Row is { } shown ? screen.LockText(shown) : "")).When(() => !isOpen()));
        // A slot past the end of the roller's rows yields null and is hidden.
        this.High(108).When(() => Row is not null);
    }

    public AbilityInfo? Row => row();

    public void Sparkle() => TouchBurst.PlayOn(cell);

    protected override void OnSync()
    {
        base.OnSync();
        if (Row is not { } shown) return;

        Name = $"line{shown.index}";
        Skin = screen.ItemIndex == shown.index ? Chosen : BoxSkin.Card;
        // Without a record, the blank type gives the empty icon, the Basic frame and the "none"
        // text.
        var line = screen.LineOf(shown) ?? new("", 0, 0);
        cell.Show(AbilityRules.IconOf(line.Type), AbilityRules.FrameOf(line));
        cell.IsSelected = screen.ItemIndex == shown.index;
        stat.Text = AbilityRules.LineText(line);
        // Empty text also hides the tag, through its When condition in the constructor.
        grade.Set(AbilityRules.IsEmpty(line) ? "" : Ui.Tr($"ability_grade{line.Grade}"), AbilityRules.FrameOf(line).Color());
    }
}
