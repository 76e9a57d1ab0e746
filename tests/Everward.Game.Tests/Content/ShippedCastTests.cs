/*
 * Checks that the shipped art and rigs hold what the shipped tables ask for. The libraries read
 * from the content folder, and the tests go through the monster, spirit and costume rows and look
 * up the matching clips, palettes and pictures. AssertClips does the comparison for clips and
 * their events. The last test draws the guild boss to see that its entrance stays visible.
 */
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Model;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Tests.Content;

/// <summary>The battle waits for these clips and events: a fighter that lacked one would stand still for ever.</summary>
public sealed class ShippedCastTests : IDisposable
{
    readonly ArtLibrary art = new(Path.Combine(ContentFolder.Find(), "art"));
    readonly RigLibrary rigs;

    /// <summary>
    /// The rigs need the art library, and a field initializer cannot use another instance field, so
    /// they are created here.
    /// </summary>
    public ShippedCastTests() => rigs = new(Path.Combine(ContentFolder.Find(), "rigs"), art);

    public void Dispose() => art.Dispose();

    [Fact]
    public void Every_source_can_be_read() => Assert.Empty(art.Check().Concat(rigs.Check()));

    /// <summary>
    /// Clip names are compared by exact case, so "idle" and "Idle" are different clips. Keep the
    /// spelling of each rig.
    /// </summary>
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
        // The two boss types are left out because they have other clips, which the test above
        // lists.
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
            // The idle clip is numbered by form and the attacks are not: at awakenLevel 0 the rig
            // name ends in _0 and its idle is 01_Idle, at level 2 they are _2 and 03_Idle.
            AssertClips($"{spirit.spiritCode}_{form}", $"0{form + 1}_Idle 03_attack:hit 04_attack:hit");
        }
    }

    [Fact]
    public void Every_costume_has_its_skin_and_picture() => Assert.All(GameTables.Shipped.CostumeInfoData, costume =>
    {
        // The palette goes by skincode, under a folder chosen by type, while the picture goes by
        // the costume's own code.
        Assert.True(art.HasPalette((costume.type == "weapon" ? "sword/" : "body/") + costume.skincode));
        Assert.True(art.Contains(costume.code));
    });

    /// <summary>The hero strikes the competition boss from the first moment of the fight, so its entrance must not keep it
    /// out of sight, nor out of its place.</summary>
    [Fact]
    public void The_guild_boss_enters_where_it_stands_and_in_sight()
    {
        var player = new RigPlayer(rigs.Find("GuildBoss"));
        var painter = new RigPainter(rigs, player);
        player.Play("idle", loop: true, mix: 0);
        // Place and pixel count are taken from the idle pose before the entrance begins, as both
        // are the measure for it.
        var place = painter.Bounds;
        var standing = Covered();
        player.Play("Start", mix: 0);
        // Looks at 16 moments from 0 to 1.5 seconds. The time moves on after the check, so the
        // very first pose is tested too.
        for (var step = 0; step < 16; step++, player.Advance(0.1f))
            Assert.True(Covered() > standing * 0.75, $"Only {Covered()} of {standing} pixels drawn at {step / 10f} s");

        int Covered()
        {
            using var surface = SKSurface.Create(new SKImageInfo((int)place.Width, (int)place.Height));
            // The surface is just as large as the idle bounds. Whatever the entrance draws outside
            // them is cut off and does not count.
            surface.Canvas.Translate(-place.Left, -place.Top);
            painter.Draw(surface.Canvas);
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            var count = 0;
            // Every fourth pixel both ways is enough to compare shares, so the count is about a
            // sixteenth of the area.
            for (var y = 0; y < pixels.Height; y += 4)
                for (var x = 0; x < pixels.Width; x += 4)
                    if (pixels.GetPixelColor(x, y).Alpha > 128) count++;
            return count;
        }
    }

    /// <param name="clips">Names apart by blanks, each followed by its events apart by colons.</param>
    void AssertClips(string rig, string clips)
    {
        // Name and events form one string, so a clip matches only with exactly the listed events
        // in the listed order. An extra event makes it count as lacking.
        var present = rigs.Find(rig)?.Clips
            .Select(clip => string.Join(':', [clip.Name, .. clip.Events.Select(mark => mark.Name)]));
        // A rig that is not found has no clips, so all the wanted ones are reported.
        Assert.Empty(clips.Split(' ').Except(present ?? []).Select(clip => $"{rig} lacks {clip}"));
    }
}
