/*
 * Picks a random voice line for a skill code and plays it through AudioManager. Call looks the
 * code up in a frozen table of draws and lines, and uses the drawn number as an index into the
 * lines. A code that the table lacks makes no sound.
 */
using System.Collections.Frozen;
using Everward.Game.Core;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Skills;

/// <summary>What the hero calls out as he casts.</summary>
public static class SkillVoices
{
    const float QuietSeconds = 5;

    /// <summary>One of so many draws is made; those beyond the lines are silent.</summary>
    static readonly FrozenDictionary<string, (int Draws, string[] Lines)> Voices = new Dictionary<string, (int, string[])>
    {
        // Index 0 or 1 speaks here and a higher one does not, so raising the draws makes a skill
        // quieter. A line listed twice, as in chainExplosion, takes up two indexes and is heard
        // more often.
        ["fireball"] = (4, ["파이어소울", "나의귀여운불꽃"]),
        ["skybeam"] = (5, ["햣", "홀리버스트"]),
        ["lightning"] = (2, ["라이트닝", "핫"]),
        ["explosion"] = (3, ["잇챠", "햣", "혼내줄꺼야"]),
        ["crescent"] = (2, ["라이트닝오브", "찌릿찌릿하지"]),
        ["chainExplosion"] = (3, ["얼려줄게", "얼려줄게", "아이스스파이크"]),
        ["meteor"] = (3, ["메테오", "혼내줄꺼야", "피할수있으면피해봐"]),
        ["blackHole"] = (3, ["데몬도어", "피하지마세요"]),
        ["dimensionSword"] = (5, ["데몬스피어", "어둠의창"]),
        ["laserAttack"] = (2, ["아케인브레스", "내앞길을막지마"]),
        ["blizzard"] = (2, ["블리자드", "세상이새하애질꺼야"]),
        ["rushAttack"] = (2, ["디바우러", "햣"]),
        ["heal"] = (2, ["축복을", "힐"]),
        ["atkBuff"] = (2, ["나에게힘을", "힘이매우쏟아나는걸"]),
        ["timeAttack"] = (2, ["크로노익스플로전", "피할수없을껄"]),
        ["lightningSpace"] = (3, ["카오스필드", "번개로다스려줄게", "닿이면무지따가울꺼야"]),
        ["firewall"] = (2, ["불기둥", "뜨겁지"]),
        ["lightiningboom"] = (2, ["라이트닝붐", "다막았지롱"]),
        ["iceshot"] = (6, ["아이스에로우", "핫"]),
        ["deathscythe"] = (2, ["데스사이드", "햣"]),
    }.ToFrozenDictionary();

    public static void Call(string skillCode)
    {
        if (!Voices.TryGetValue(skillCode, out var voice)) return;

        // ElementAtOrDefault gives null past the end instead of throwing, and the pattern then
        // skips the call.
        if (voice.Lines.ElementAtOrDefault(RandUtil.Range(0, voice.Draws)) is { } line)
            AudioManager.Instance.PlayVoice(line, soundWait: QuietSeconds);
    }
}
