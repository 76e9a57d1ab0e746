/*
 * Shows the damage of both sides' skills next to each other, read from the bout's meters through
 * live callbacks. The constructor builds a column per side, each with a name, six slot rows and a
 * total. A row finds its skill code by slot at each refresh, then asks the side's meter for that
 * code's share and damage.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;

namespace Everward.Game.Features.Arena.Hud;

/// <summary>What each side's six skills have dealt in this bout: a row per slot with its share, and the side's total.</summary>
public sealed class UIPvPDamageMeter : Column
{
    public UIPvPDamageMeter()
    {
        (Width, Gap, Padding, Skin, TakesInput) = (620, Theme.Gap, Theme.WideGap, BoxSkin.Glass, true);
        AddRange(
            Ui.Row(Ui.Strong("hud_damageMeter").Grows(), Ui.CloseButton(() => SetActive(false), 44)),
            Ui.Split(Side(isPlayer: true).Grows(), Side(isPlayer: false).Grows()).Spaced(Theme.WideGap));
    }

    static ArenaBout? Bout => BattleManager.Instance.Fight as ArenaBout;

    static Widget Side(bool isPlayer)
    {
        // Both code lists must reach slot 5, since a row indexes them directly; an empty slot has
        // to be a null or empty entry, not a missing one.
        var rows = Enumerable.Range(0, 6).Select(slot => Row(isPlayer, slot));
        return Ui.Column([
            Ui.Text(Ui.Live(() => isPlayer ? DataManager.Instance.Account.nick : DataManager.Instance.PvpUserInfoData?.nick ?? ""))
                .Literal().Named(isPlayer ? "playerName" : "enemyName"),
            .. rows,
            Ui.Row(Ui.Note("hud_total").Grows(), Ui.Text(Ui.Live(() => Total(isPlayer))).Named(isPlayer ? "playerTotal" : "enemyTotal")),
        ]).Spaced(Theme.SmallGap);
    }

    /// <summary>A skill in two slots counts all its damage in the first of them; the other stays at nothing.</summary>
    static Widget Row(bool isPlayer, int slot)
    {
        // Read again at each call, so a row follows a change of skills without being rebuilt.
        string[] Codes() => isPlayer ? ArenaBout.PlayerSkillCodes : [.. ArenaBout.EnemySkills.Select(skill => skill.Code)];
        string Code() => Codes()[slot] ?? "";
        var icon = Ui.Icon(null, 44).Live(image => image.Picture = Code() is { Length: > 0 } code ? ItemPictures.NameOf("skill", code) : null);
        var bar = Ui.Bar(isPlayer ? Theme.Orange : Theme.Violet, 24).Live(bar =>
        {
            var meter = Bout?.MeterOf(isPlayer);
            var codes = Codes();
            var code = codes[slot] ?? "";
            // The meter counts by code, not by slot, so only the first slot with a code may show
            // its damage. With codes A, B, A, slot 2 finds A at index 0 and shows 0, while slot 0
            // shows all of A's damage.
            var known = meter is not null && code.Length > 0 && Array.IndexOf(codes, code) == slot && meter.Skills.Contains(code);
            bar.Set(known ? meter!.ShareOf(code) : 0, known ? GameUtil.GetDamageFormat(BigDouble.Truncate(meter!.DamageOf(code))) : "0");
        });
        return Ui.Row(icon, bar.Grows()).Spaced(Theme.SmallGap).When(() => Code().Length > 0);
    }

    /// <summary>
    /// The total comes from the meter itself, not from adding the rows, and reads as 0 without a
    /// bout.
    /// </summary>
    static string Total(bool isPlayer) =>
        GameUtil.GetDamageFormat(BigDouble.Truncate(Bout?.MeterOf(isPlayer).TotalDamage ?? 0));
}
