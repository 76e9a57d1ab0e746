using System.Globalization;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>
/// Every rig that the code or a table names is there, with the clips that are played on it and the events that the fight
/// waits for. A clip asked for in vain is not played, and says nothing: the effect hangs, or the figure stands stiff.
/// </summary>
sealed class AnimationRule : LintRule
{
    /// <summary>A burst is spawned, and despawned this long after, whatever its clip.</summary>
    const float BurstSeconds = 2;

    /// <summary>A hit sooner than this after the spawn would land before the burst has been placed.</summary>
    const float SoonestHit = 0.05f;

    const string SwingRig = "HeroSwing";
    const string SwingArcs = "attack2ex:hit attack3ex:hit attack4ex0:hit Up_attack:hit Down_attack:hit";

    /// <summary>The states of a monster's body, each with the events that its fight waits for.</summary>
    const string MonsterClips = "Idle Walk AtkWait Dead Attack:AniEventAttack:AniEventAtkEnd Hurt:AniEventHitEnd";

    /// <summary>A great boss with patterns falls with this clip, and has no events: the end of a clip ends its attack.</summary>
    const string PatternDeath = "die";

    /// <summary>Where a boss throws its skill: a normal and a trial throw, each striking at its hit.</summary>
    const string BossSkillClips = "start:hit start2:hit";

    /// <summary>A spirit's last form has no attack of its own, and uses that of the form before.</summary>
    const int LastFormWithAttack = 3;

    static readonly string HeroBody = string.Join(' ',
        HeroClips.Idle, HeroClips.Walk, HeroClips.Attack1, HeroClips.Attack2, HeroClips.Attack3, HeroClips.Teleport, HeroClips.Hurt);

    static readonly string TransformedBody = string.Join(' ',
        HeroClips.Idle, HeroClips.Walk, HeroClips.Attack1, HeroClips.Attack2, HeroClips.Teleport);

    /// <summary>The clips that the working effect of each of these skills plays by name; "#" stands for its look's number.</summary>
    static readonly Dictionary<string, string> ClipsOfSkill = new()
    {
        ["blackHole"] = "start roof end",
        ["crescent"] = "start loop end",
        ["evilLightning"] = "start idle end",
        ["flameMark"] = "Start Idle End",
        ["laserAttack"] = "Start# die#",
        ["rushAttack"] = "Loof End",
        ["lightningSpace"] = "Start Loof End",
    };

    /// <summary>The skills whose working effect deals its damage at the hits of its first clip.</summary>
    static readonly HashSet<string> Bursts =
    [
        "skybeam", "lightning", "explosion", "chainExplosion", "lightiningboom", "firewall", "deathscythe", "iceExplosion",
        "blizzard", "meteor", "nova", "timeAttack",
    ];

    const string RigLiterals = @"\bnew\s+Rig(?:View|Node)\(|\bRig(?:View|Node)\??\s+\w+\s*=\s*new\(|\bAddFlourish\(|\bSetRig\(";

    /// <summary>A field or variable that is given a rig by name, in either way that the code writes it.</summary>
    const string Bindings = """\b(?:Rig(?:View|Node)\??\s+(?<name>\w+)\s*=\s*new|(?<name>\w+)\s*=\s*(?:Add\(\s*)?(?:new\s+Rig(?:View|Node)|AddFlourish))\(\s*"(?<rig>[^"]+)"\s*[,)]""";

    const string Plays = """\b(?<name>\w+)\.(?:Player\.(?:Play|Queue)|States\.Play)\(\s*"(?<clip>[^"]+)"\s*[,)]""";

    RigLibrary rigs = null!;

    protected override void Check()
    {
        using var art = new ArtLibrary(Path.Combine(ContentFolder, "art"));
        rigs = new RigLibrary(Path.Combine(ContentFolder, "rigs"), art);

        CheckCode();
        CheckSkills();
        CheckCast();

        IEnumerable<(Row Place, string Map)> maps =
        [
            .. Tables.StageInfoData.DistinctBy(row => row.mapCode).Select(row => ((Row)row, $"MapStage{row.mapCode}")),
            .. Tables.BattlefieldInfoData.Where(row => row.map != "").Select(row => ((Row)row, row.map)),
        ];
        foreach (var (place, map) in maps)
        {
            Require(art.HasPalette($"map/{map}"), place, $"the map '{map}' has no palette");
            Require(rigs.Contains($"{map}Air"), place, $"the map '{map}' has no rig '{map}Air'");
        }
    }

    /// <summary>The rigs that the code spells out, and the clips that it plays on those it keeps by name.</summary>
    void CheckCode()
    {
        foreach (var (place, rig) in SourceLiterals.After(RigLiterals, ContentFolder))
            Require(rigs.Contains(rig), place, $"there is no rig '{rig}'");

        var bound = SourceLiterals.Matches(Bindings, ContentFolder)
            .Select(match => (Key: (match.File, match.Groups["name"].Value), Rig: match.Groups["rig"].Value))
            .DistinctBy(binding => binding.Key).ToDictionary(binding => binding.Key, binding => binding.Rig);
        foreach (var (place, groups, file) in SourceLiterals.Matches(Plays, ContentFolder))
        {
            if (!bound.TryGetValue((file, groups["name"].Value), out var rig) || rigs.Find(rig) is not { } found) continue;

            var clip = groups["clip"].Value;
            Require(found.FindClip(clip) is not null, place, $"the rig '{rig}' has no clip '{clip}'");
        }
    }

    /// <summary>The rigs of every skill row, and the clips and hits that its working effect needs.</summary>
    void CheckSkills()
    {
        foreach (var row in Tables.SkillAwakenInfoData)
        {
            foreach (var rig in (string[])[row.skillEffect, row.castingEffect, row.skillHitEffect])
                Require(rig == "" || rigs.Contains(rig), row, $"there is no rig '{rig}'");

            if (!SkillCodes.Kinds.TryGetValue(row.skillCode, out var kind)) continue;

            var working = kind.Placement is Placement.Self or Placement.Field or Placement.Rush ? row.skillEffect : row.castingEffect;
            if (rigs.Find(working) is not { } effect) continue;

            if (ClipsOfSkill.TryGetValue(row.skillCode, out var clips))
            {
                var look = working.Reverse().TakeWhile(char.IsAsciiDigit).Reverse().ToArray();
                RequireClips(working, clips.Replace("#", look.Length == 0 ? "1" : new string(look), StringComparison.Ordinal), row);
            }

            if (Bursts.Contains(row.skillCode)) RequireBurstHits(effect, row);
        }
    }

    void RequireBurstHits(Rig effect, Row row)
    {
        var hits = effect.Clips.FirstOrDefault()?.Events.Where(mark => mark.Name == Effect.HitEvent).ToList() ?? [];
        Require(hits.Count > 0, row, $"the first clip of '{effect.Name}' has no '{Effect.HitEvent}'");
        foreach (var hit in hits)
        {
            Require(hit.Time is >= SoonestHit and < BurstSeconds, row, string.Create(CultureInfo.InvariantCulture,
                $"the '{Effect.HitEvent}' of '{effect.Name}' at {hit.Time} s must come from {SoonestHit} s and before {BurstSeconds} s"));
        }
    }

    /// <summary>The hero, every monster and boss, and every spirit's form, with the clips and events that they are played by.</summary>
    void CheckCast()
    {
        var rigFolder = Path.Combine(ContentFolder, "rigs");
        RequireClips("Player", HeroBody, rigFolder);
        RequireClips("PlayerTransform", TransformedBody, rigFolder);
        RequireClips(SwingRig, SwingArcs, rigFolder);

        foreach (var row in Tables.MonsterInfoData)
        {
            if (GreatBoss.Of(row.type) is { Attacks.Count: > 0 } boss)
            {
                string?[] clips = [boss.IdleClip, boss.IntroClip, boss.HoldClip, PatternDeath, .. boss.Attacks.Select(attack => attack.Clip)];
                RequireClips(row.skinName, string.Join(' ', clips.OfType<string>().Distinct()), row);
                foreach (var attack in boss.Attacks)
                    Require(rigs.Contains(attack.Effect), row, $"there is no rig '{attack.Effect}'");
            }
            else
            {
                RequireClips($"Animator{row.skinName}", MonsterClips, row);
            }

            if (row.skillCode != "") RequireClips(row.skillCode, BossSkillClips, row);
        }

        foreach (var spirit in Tables.SpiritInfoData)
        {
            var form = spirit.awakenLevel;
            var attack = spirit.spiritAtkType == "none" ? "" : $" {FormClip(Math.Min(form, LastFormWithAttack), "attack")}:{Effect.HitEvent}";
            RequireClips($"{spirit.spiritCode}_{form}", FormClip(form, "Idle") + attack, spirit);
        }
    }

    static string FormClip(int form, string action) => string.Create(CultureInfo.InvariantCulture, $"0{form + 1}_{action}");

    /// <param name="clips">Names apart by blanks, each followed by the events that it must fire, apart by colons.</param>
    void RequireClips(string rig, string clips, object place)
    {
        if (rigs.Find(rig) is not { } found)
        {
            Fault(place, $"there is no rig '{rig}'");
            return;
        }

        foreach (var wanted in clips.Split(' '))
        {
            var (name, events) = (wanted.Split(':')[0], wanted.Split(':')[1..]);
            if (found.FindClip(name) is not { } clip)
            {
                Fault(place, $"the rig '{rig}' has no clip '{name}'");
                continue;
            }

            foreach (var mark in events.Except(clip.Events.Select(clipEvent => clipEvent.Name)))
                Fault(place, $"the clip '{name}' of '{rig}' fires no '{mark}'");
        }
    }
}
