using System.Globalization;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Game.Battle.Effects;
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
    const string SwingArcs = "attack2ex attack3ex attack4ex0 Up_attack Down_attack";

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
        RequireClips(SwingRig, SwingArcs, Effect.HitEvent, Path.Combine(ContentFolder, "rigs"));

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
                var number = look.Length == 0 ? "1" : new string(look);
                foreach (var clip in clips.Replace("#", number, StringComparison.Ordinal).Split(' '))
                    Require(effect.FindClip(clip) is not null, row, $"the rig '{working}' has no clip '{clip}'");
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

    void RequireClips(string rig, string clips, string hit, string place)
    {
        if (rigs.Find(rig) is not { } found)
        {
            Fault(place, $"there is no rig '{rig}'");
            return;
        }

        foreach (var name in clips.Split(' '))
        {
            Require(found.FindClip(name)?.Events.Any(mark => mark.Name == hit) == true, place,
                $"the rig '{rig}' has no clip '{name}' with a '{hit}'");
        }
    }
}
