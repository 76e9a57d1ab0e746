/*
 * Builds the arena's fight HUD once and lets live callbacks refill it from the current bout and
 * the player's records. The constructor lays out two mirrored cards around the clock, a skill bar
 * per side, and the damage meter with the button that opens it. The helpers take isPlayer and look
 * up the fighter, name and tier anew at each call, so the widgets can exist before the bout or its
 * fighters do.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Arena.Hud;

/// <summary>
/// The arena's controls: both sides' names, tiers, figures and HP, the clock with sudden death, both skill bars, and the
/// damage meter. The bout keeps the figures; this only shows them.
/// </summary>
public sealed class UIContentsPvP : Widget
{
    const float CardWidth = 600;
    const float FigureSize = 104;

    readonly UIPvPDamageMeter damageMeter = new();

    public UIContentsPvP()
    {
        // Halves round away from zero: 2.5 seconds left shows 3, where the default rounding to
        // even would show 2. Without a bout the clock shows 0.
        var clock = Ui.Column(
                Ui.Title(Ui.Live(() => ((int)Math.Round(Bout?.Remaining ?? 0, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture)))
                    .Centered().Named("txtBattleTime"),
                Ui.Tag("hud_suddenDeath", Theme.Red).When(() => Bout is { RunPvPBuff: true }))
            .Spaced(4).Padded(Theme.Gap).Skinned(BoxSkin.Glass).Wide(150);
        // Button and meter share one corner, so the button hides while the meter is open and
        // returns once the meter closes itself.
        var meterButton = Ui.IconButton("stat_power", () => damageMeter.SetActive(true), size: Theme.ButtonHeight)
            .Named("damageMeterImage").When(() => !damageMeter.ActiveSelf);

        AddRange(
            Ui.Row(Side(isPlayer: true), clock, Side(isPlayer: false)).Spaced(Theme.WideGap).At(Anchor.Top, y: Theme.Gap),
            Bar(isPlayer: true).At(Anchor.BottomLeft, Theme.ScreenMargin, -Theme.ScreenMargin),
            Bar(isPlayer: false).At(Anchor.BottomRight, -Theme.ScreenMargin, -Theme.ScreenMargin),
            meterButton.At(Anchor.TopRight, -Theme.ScreenMargin, 190),
            damageMeter.Hidden().At(Anchor.TopRight, -Theme.ScreenMargin, 190));
    }

    static ArenaBout? Bout => BattleManager.Instance.Fight as ArenaBout;

    static DataManager Data => DataManager.Instance;

    static PvPPlayerFSM? FighterOf(bool isPlayer) => (isPlayer ? Bout?.Player : Bout?.Enemy)?.PvPPlayerFSM;

    static string NameOf(bool isPlayer) => isPlayer ? Data.Account.nick : Data.PvpUserInfoData?.nick ?? "";

    /// <summary>
    /// The player's stored tier code wins if it is set, else his points decide. The opponent's tier
    /// is worked out from his points, which arrive as text.
    /// </summary>
    static string TierOf(bool isPlayer) => isPlayer
        ? Data.MyRank?.tierCode is { Length: > 0 } mine ? mine : ArenaRules.GetTier(Data.Account.pvp_point)
        : ArenaRules.GetTier(ArenaRules.Points(Data.PvpUserInfoData?.pvp_user_point));

    /// <summary>A side's card: its figure, name, tier and HP, the opponent's mirrored.</summary>
    static Widget Side(bool isPlayer)
    {
        var figure = ArenaRules.Figure();
        // Figure() comes mirrored; only the player's stays so, which turns the two figures towards
        // opposite sides.
        figure.IsMirrored = isPlayer;
        var hp = Ui.Bar(isPlayer ? Theme.Green : Theme.Red, 30).Named(isPlayer ? "sliderPlayerHp" : "sliderEnemyHp").Live(bar =>
        {
            // A side without a fighter yet counts as full, so the bar does not start out empty.
            // The percentage is cut, not rounded: a share of 0.999 reads 99%.
            var share = FighterOf(isPlayer)?.HpShare ?? 1;
            bar.Set(share, $"{(int)(share * 100)}%");
        });
        var name = Ui.Row(
            Ui.Icon(null, 52).Live(icon => icon.Picture = ItemPictures.NameOf("tier", TierOf(isPlayer))),
            Ui.Strong(Ui.Live(() => NameOf(isPlayer))).Literal().Grows()).Spaced(Theme.SmallGap);
        var details = Ui.Column(name, hp).Spaced(Theme.SmallGap).Grows();
        var portrait = Ui.Stack(figure.Live(_ => Dress(figure, isPlayer))).Sized(FigureSize, FigureSize)
            .Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true);
        return (isPlayer ? Ui.Row(portrait, details) : Ui.Row(details, portrait)).Spaced(Theme.Gap).Padded(Theme.Gap)
            .Skinned(BoxSkin.Glass).Wide(CardWidth);
    }

    static void Dress(RigView figure, bool isPlayer)
    {
        // The opponent's skins come with his record; the player's are looked up in UseSkinList
        // below, so this stays null for him.
        var skins = isPlayer ? null : Data.PvpUserInfoData?.skin_item;
        var armor = isPlayer
            ? Data.UseSkinList.Find(skin => skin.part == ArenaRules.ArmorPart)?.skin_name ?? ""
            : skins?.FirstOrDefault(skin => skin.part == ArenaRules.ArmorPart)?.skin_name ?? "";
        // The weapon name is left empty for both sides; only the armor is passed on.
        ArenaRules.Dress(figure, "", armor);
    }

    /// <summary>A side's six skills and their cooldowns.</summary>
    static Widget Bar(bool isPlayer)
    {
        var row = Ui.Row().Spaced(Theme.SmallGap).Named(isPlayer ? "arrPlayerSkillBtns" : "arrEnemySkillBtns");
        // The skill bar that the buttons were last built for, kept by the closure for each side.
        Battle.Skills.SkillBar? bound = null;
        return row.Live(_ =>
        {
            // Buttons are rebuilt only when the fighter brings another SkillBar object, not at
            // each refresh. While there is no fighter, the row keeps what it has.
            if (FighterOf(isPlayer) is not { } fighter || ReferenceEquals(bound, fighter.Bar)) return;

            bound = fighter.Bar;
            row.SetChildren(fighter.Bar.Slots.Select(slot => new UISkillButton(slot).Sized(72, 72)));
        }).Padded(Theme.SmallGap).Skinned(BoxSkin.Glass);
    }
}
