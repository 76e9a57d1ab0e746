using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Equipment;

public sealed class GearLevelTextTests
{
    // A wall every ten levels; the first sword's last level varies.
    static GameTables TablesWith(int limitLv) => GameTables.Shipped.With(
        new CommonData([.. GameTables.Shipped.CommonData.Select(row => row.key == "equipMaterial" ? row with { value = 10 } : row)]),
        new EquipInfoData([.. GameTables.Shipped.EquipInfoData.Select(row => row.equipCode == "w_item1" ? row with { limitLv = limitLv } : row)]));

    [Theory]
    [InlineData(20, 25, 25)] // the step after this wall would pass the last level: the last level is the cap
    [InlineData(20, 30, 30)]
    [InlineData(20, 31, 20)] // waiting at the wall
    [InlineData(10, 25, 10)]
    [InlineData(15, 25, 20)]
    [InlineData(0, 25, 10)]
    [InlineData(25, 25, 25)]
    public void TheCapIsTheEndOfTheStepOrTheLastLevel(int level, int limitLv, int cap)
    {
        using var game = new GameDriver(new() { Tables = TablesWith(limitLv) });
        game.Runtime.Enter();
        var data = SeededAccount.NewPlayer();
        data.WeaponList[0].Level = level;
        Assert.Equal($"<color=#31A6D4>Lv.{level}</color> /{cap}", GearLooks.LevelText(Gear.Of("w_item1")));
    }
}
