using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Model;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Content;

/// <summary>The battle waits for these clips and events: a fighter that lacked one would stand still for ever.</summary>
public sealed class ShippedCastTests : IDisposable
{
    readonly ArtLibrary art = new(Path.Combine(ContentFolder.Find(), "art"));
    readonly RigLibrary rigs;

    public ShippedCastTests() => rigs = new(Path.Combine(ContentFolder.Find(), "rigs"), art);

    public void Dispose() => art.Dispose();

    [Fact]
    public void Every_source_can_be_read() => Assert.Empty(art.Check().Concat(rigs.Check()));

    [Theory]
    [InlineData("Player", "idle walk attack1 attack2 attack3 teleport hurt")]
    [InlineData("PlayerTransform", "idle walk attack1 attack2 teleport")]
    [InlineData("GuildBoss", "idle Start die Breath sonicboom")]
    [InlineData("RaidBoss", "Idle Start die Attack")]
    public void The_hero_and_the_guild_bosses_have_their_clips(string rig, string clips) => AssertClips(rig, clips);

    [Fact]
    public void Every_monster_has_its_states_and_events()
    {
        const string States = "Idle Walk AtkWait Dead Attack:AniEventAttack:AniEventAtkEnd Hurt:AniEventHitEnd";
        foreach (var monster in GameTables.Shipped.MonsterInfoData.Where(row => row.type is not ("guildBoss" or "raidBoss")))
        {
            AssertClips($"Animator{monster.skinName}", States);
            Assert.True(art.Contains(monster.monCode), monster.monCode);
        }
    }

    [Fact]
    public void Every_spirit_has_its_look()
    {
        foreach (var spirit in GameTables.Shipped.SpiritInfoData)
        {
            var form = spirit.awakenLevel;
            AssertClips($"{spirit.spiritCode}_{form}", $"0{form + 1}_Idle 03_attack:hit 04_attack:hit");
        }
    }

    [Fact]
    public void Every_costume_has_its_skin_and_picture() => Assert.All(GameTables.Shipped.CostumeInfoData, costume =>
    {
        Assert.True(art.HasPalette((costume.type == "weapon" ? "sword/" : "body/") + costume.skincode));
        Assert.True(art.Contains(costume.code));
    });

    /// <param name="clips">Names apart by blanks, each followed by its events apart by colons.</param>
    void AssertClips(string rig, string clips)
    {
        var present = rigs.Find(rig)?.Clips
            .Select(clip => string.Join(':', [clip.Name, .. clip.Events.Select(mark => mark.Name)]));
        Assert.Empty(clips.Split(' ').Except(present ?? []).Select(clip => $"{rig} lacks {clip}"));
    }
}
