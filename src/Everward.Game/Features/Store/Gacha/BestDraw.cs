/*
 * Keeps a running maximum over the lines of a batch and displays its holder. Await empties the
 * stage for a new batch; each Offer then compares its line with `best`, and a winner replaces the
 * picture, title, tag and light and plays an entrance. The grade tag shows only while `best` is
 * set.
 */
using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The stage beside the cards, on which the finest item of the batch so far stands.</summary>
public sealed class BestDraw : Widget
{
    const float EntranceSeconds = 0.4f;

    readonly Image picture = Ui.Icon(null, 300).At(Anchor.Center, 0, -40);
    readonly Radiance radiance = new() { Reach = 0.5f };
    readonly Label title = Ui.Heading().Centered();
    readonly TagLabel gradeTag = new(Theme.Royal);
    readonly Widget flash = new Widget().Floating().Skinned(new FlatSkin(Theme.White, Theme.CellRadius));
    (Grade Grade, int Rank)? best;

    public BestDraw() => AddRange(
        radiance.Margined(new Insets(0, 0, 0, 80)), picture,
        Ui.Column(gradeTag.At(Anchor.Center).When(() => best is not null), title).Padded(Theme.ScreenMargin).At(Anchor.Bottom),
        flash);

    /// <summary>Shows the ticket while the draw is on its way.</summary>
    public void Await(DrawKind kind)
    {
        // An entrance still running would go on writing the scale and flash that are reset next.
        StopRoutines();
        (best, picture.Picture, picture.Scale, title.Text, flash.Alpha) = (null, kind.Ticket.Key(), 1, "", 0);
        Light(Grade.Basic);
    }

    /// <summary>Takes the stage with this line if it beats what stands there.</summary>
    public void Offer(DBData.GoodsItem line)
    {
        var tables = TableManager.Instance;
        var gear = tables.EquipInfoData.GetEquipOnlyCode(line.code) ?? (GearRow?)tables.OrbInfoData.GetOrbOnlyCode(line.code);
        var (grade, rank) = (Grades.Of(line.type, line.code), gear?.index ?? 0);
        // Grade counts first and rank second: with (Epic, 3) on stage, (Epic, 5) takes over, while
        // another (Epic, 3) is turned away. On an empty stage the comparison yields null, which is
        // not >= 0, so the first line gets in.
        if (best?.CompareTo((grade, rank)) >= 0) return;

        (best, picture.Picture, title.Text) = ((grade, rank), ItemPictures.NameOf(line.type, line.code), Ui.Tr(line.code));
        gradeTag.Set(tables.TextInfoData.GetTextInfo(line.code).gradeName.Localized(), grade.Color());
        Light(grade);
        StopRoutines();
        // The white flash fades out only from Epic upwards; below that its alpha stays 0.
        this.Tween(EntranceSeconds,
            t => (picture.Scale, flash.Alpha) = (float.Lerp(0.4f, 1, Ease.OutBack(t)), grade >= Grade.Epic ? 1 - t : 0));
    }

    void Light(Grade grade) => (Skin, radiance.Color) = (new SpotlightSkin(grade.Color()), Theme.White.Faded(0.35f));
}
