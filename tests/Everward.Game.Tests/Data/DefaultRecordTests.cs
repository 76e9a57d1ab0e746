/*
 * Tests how a player's stored records are completed from the game's tables. Each test supplies a
 * few rows, or none to use the default tables, and most pass a reply through Load, which runs
 * every record kind over it. The upload that comes back holds what had to be added or changed, and
 * a kind that needed nothing stays absent. Reset flags are a second result, read from Data.Resets
 * after the load.
 */
using Everward.Game.Data;
using Everward.Game.Data.Defaults;
using Everward.Model.Records;

namespace Everward.Game.Tests.Data;

public class DefaultRecordTests : DataFixture
{
    static readonly (string, string) Weapons =
        ("EquipInfoData", "index,equipType,equipCode / 1,weapon,w_1 / 2,weapon,w_2 / 3,weapon,w_3");

    [Fact]
    public void A_new_player_starts_with_the_first_weapon_name_tag_and_login()
    {
        UseTables(Weapons,
            ("NameTagInfoData", "index,type / 0,start / 1,kill"),
            ("QuestInfoData", "index,questsType,type / 1,guild,login / 2,guild,kill / 1,tutorial,kill / 2,tutorial,draw"),
            ("AchieveQuestInfoData", "index,category,day,missionType / 1,event1,1,login / 2,event1,2,login"),
            ("CommonData", "index,key,type,condition1 / 1,gameInfo,spiritReset,1"));

        // A blank reply stands for a new player, so everything in the upload comes from the rows
        // above.
        var upload = Load(new());

        Assert.Equal([(true, true), (false, false), (false, false)], upload.weapon!.Select(w => (w.use, w.own)));
        Assert.Equal([(true, 1L), (false, 0L)], upload.nametag!.Select(tag => (tag.own, tag.clear)));
        // Login quests begin at 1, the first login being counted at once; in the newcomer's list
        // this holds for day 1 and not for day 2.
        Assert.Equal([1, 0], upload.guild_mission!.Select(quest => quest.progress));
        Assert.Equal([1, 0], upload.newbie_mission!.quest.Select(quest => quest.progress));
        // Of the two tutorial rows, the first alone is handed out.
        Assert.Equal("kill", Assert.Single(upload.tutorial!).type);
        Assert.False(Data.Resets.spiritReset);
    }

    [Fact]
    public void The_shipped_tables_fill_every_list_and_a_second_load_has_nothing_to_complete()
    {
        var defaults = Load(new());
        // The first upload serves as the stored records here. If completing them were not stable,
        // players would upload again at every login.
        var upload = Load(defaults);

        Assert.Empty(RecordKinds.All.Where(kind => !kind.IsPresent(defaults)).Select(kind => kind.Key));
        Assert.Empty(RecordKinds.All.Where(kind => kind.IsPresent(upload)).Select(kind => kind.Key));
        Assert.Single(Data.WeaponList, weapon => weapon.Own);
    }

    [Fact]
    public void New_rows_arrive_blank_and_stored_records_stay()
    {
        UseTables(Weapons, ("TimeStoreInfoData", "index,type / 1,kill / 2,kill / 3,draw"));
        var kept = new DBData.Equip { code = "w_3", level = 9, use = true, type1 = "atk", value1 = 2.5 };

        var upload = Load(new()
        {
            weapon = [kept, kept with { level = 1 }],
            timestore = [new() { index = 1, type = "kill", progress = 35, clear = 1 }],
        });

        // The result follows table order, with blanks for the new weapons. Of the two records for
        // w_3 the first wins, so level 9 stays and the level 1 copy is dropped.
        Assert.Equal([new() { code = "w_1" }, new() { code = "w_2" }, kept], upload.weapon);
        // Time offers share progress by type: the new second "kill" row takes over 35 but not the
        // clear count, and "draw" starts at 0.
        Assert.Equal([(35L, 1L), (35L, 0L), (0L, 0L)], upload.timestore!.Select(offer => (offer.progress, offer.clear)));
    }

    [Fact]
    public void A_new_version_raises_its_reset_flag_once()
    {
        UseTables(("CommonData", "index,key,type,condition1,value / 1,gameInfo,tutorialReset,2,0 / " +
            "2,gameInfo,eventPass,5,7 / 3,gameInfo,AttendReset,1,0"));
        var track = new DBData.GameInfo { index = 1, type = "tutorialReset", version = 1 };
        var pass = new DBData.GameInfo { index = 2, type = "eventPass", version = 4, level = 3 };

        var renewed = Load(new() { gameInfo = [track, pass] }).gameInfo!;

        // The event pass goes from version 4 to 5 and takes the table's value 7, while its level 3
        // stays. The tutorial record keeps version 1 although the table says 2, and raises no
        // flag. The slice leaves out the added AttendReset record.
        Assert.Equal([track, pass with { version = 5, value = 7 }], renewed[..2]);
        Assert.Equal((true, true, false), (Data.Resets.eventPassReset, Data.Resets.AttendReset, Data.Resets.tutorialReset));

        // The renewed records match the table, so there is nothing to upload and no flag rises
        // again.
        Assert.Null(Load(new() { gameInfo = renewed }).gameInfo);
        Assert.Equal((false, false), (Data.Resets.eventPassReset, Data.Resets.AttendReset));
    }

    [Fact]
    public void Spirits_gain_new_ability_lines_and_a_reset_keeps_only_ownership()
    {
        UseTables(
            ("CommonData", "index,key,condition1 / 1,spiritInit,sp_item1 / 2,spiritInit,sp_item2"),
            ("AbilityInfoData", "index,type / 1,spirit / 2,spirit"));
        List<DBData.Spirit> stored =
            [new() { code = "sp_item2", level = 4, use = true, abilities = [new() { index = 2, grade = 3 }] }];

        var full = Load(new() { spirit = stored }).spirit!;
        var reset = SpiritDefaults.InitNewDataSpiritData(stored);

        Assert.Equal([0, 4], full.Select(spirit => spirit.level));
        Assert.Equal([0, 0, 0, 3], full.SelectMany(spirit => spirit.abilities).Select(line => line.grade));
        // The reset keeps the use mark but puts level 4 back to 0.
        Assert.Equal([(false, 0), (true, 0)], reset.Select(spirit => (spirit.use, spirit.level)));
    }

    [Fact]
    public void Single_records_are_completed_without_losing_choices()
    {
        UseTables(
            ("CommonData", "index,key,type,value / 1,PresetType,stage,2 / 2,PresetType,pvp,3"),
            ("ConfigInfoData", "index,type,code / 1,stat,atk / 2,stat,hp"),
            ("VoidInfoData", "index / 1 / 2"));

        var upload = Load(new()
        {
            TotalPreset = new() { type = [new() { type = "stage", page = 7 }], page = [new() { name = "Mine" }] },
            config = new() { Lists = { ["Stage"] = [new() { code = "hp", value = "9" }] } },
            voidItem = new() { level = 7, data = [new() { index = 2, level = 5 }] },
        });

        // The stored stage kind keeps page 7; the missing pvp kind starts at 1, not at the table's
        // 3.
        Assert.Equal([7, 1], upload.TotalPreset!.type.Select(kind => kind.page));
        Assert.Equal("Mine", Assert.Single(upload.TotalPreset.page).name);
        // Stored settings come first and missing ones are appended, so the order is not the
        // table's.
        Assert.Equal(["hp=9", "atk=0"], upload.config!.Lists["Stage"].Select(setting => $"{setting.code}={setting.value}"));
        Assert.Equal(2, upload.config.Lists["Raid"].Count);
        // Node 1 is added at level 0 in front of the stored node 2; the leading 7 is the record's
        // own level.
        Assert.Equal([7, 0, 5], upload.voidItem!.data.Select(node => node.level).Prepend(upload.voidItem.level));
    }

    [Fact]
    public void An_event_reset_keeps_the_totals_that_are_stored()
    {
        UseTables(("QuestInfoData", "index,questsType,type / 1,event,kill / 2,event,eventTotalQuest / 3,event,eventTotalQuest"));
        // The reset takes no argument and works on the records the game currently holds, so they
        // are put there first.
        RecordKinds.EventMission.Hold(
            [new() { index = 1, type = "kill", progress = 9 }, new() { index = 2, type = "eventTotalQuest", progress = 40 }]);

        // Totals are matched by index: row 2 keeps 40, but row 3 has no stored record and starts
        // at 0 despite sharing the type.
        Assert.Equal([0, 40, 0], MissionDefaults.ResetEventMissionData().Select(quest => quest.progress));
    }

    static DBData.Item Load(DBData.Item reply)
    {
        var upload = new DBData.Item();
        // Flags from an earlier load in the same test would otherwise remain and look as if this
        // one had raised them.
        Data.Resets.Clear();
        foreach (var kind in RecordKinds.All) kind.Load(reply, upload);
        return upload;
    }
}
