/*
 * Holds the small game tables that ServerTest hands to its servers unless a test class overrides
 * Tables. The rows are CSV text, parsed once when the class is first used, and the same instance
 * is given out after that. A change to a row therefore reaches every test class that keeps the
 * default.
 */
using Everward.Model.Tables;

namespace Everward.Server.Tests.Support;

/// <summary>A few rows with round figures. There are no texts, so a refusal's message is its text key.</summary>
static class FixtureTables
{
    /// <summary>
    /// Each pair is a table name and its CSV text, with the column names in the first line. A value
    /// that contains commas needs quotes, as in itemRate, where the figures of each row add up to
    /// 100 (70 + 29.5 + 0.5). Ranges join without a gap: gacha level 1 ends at 30 where level 2
    /// begins, and stage rank 1 is followed by 2 to 1000000. Keep both properties when editing
    /// rows.
    /// </summary>
    public static GameTables All { get; } = GameTables.Parse(
        ("StoreInfoData",
         """
         index,code,basecat,goods,cost,buytype,uncnt,limitValue,ret,itemText
         1,stones,game,dia,100,,0,0,direct,stone=stone=5
         2,daily,game,dia,10,day,2,0,direct,cube=cube=1
         3,weekly,game,dia,10,week,2,0,direct,cube=cube=1
         4,monthly,game,dia,10,month,2,0,direct,cube=cube=1
         5,once,game,dia,10,un,2,0,direct,cube=cube=1
         6,late,game,dia,10,,0,300,direct,cube=cube=1
         7,huge,game,dia,1234567,,0,0,direct,cube=cube=1
         8,watched,game,ad_free,0,day,3,0,direct,dia=dia=50
         9,noAds,cash,cash_coin,30,,0,0,ad,
         10,itemNickName,game,dia,10,,0,0,nick,
         11,timestore1,time,cash_coin,20,,0,0,,dia=dia=900
         12,guildly,guild,dia,10,,0,1,direct,cube=cube=1
         """),
        ("CommonData",
         """
         key,type,value
         gachaCost,weapon10,505
         initStatus,atk,10
         initStatus,atkSpeed,100
         guildCreatePrice,guildCreatePrice,1500000
         """),
        ("ConfigInfoData", "type,code\nstat,atk\nstat,atkSpeed\nstat,combineAtk\nstat,combinePower"),
        ("GachaInfoData", "gachaType,gachaLv,prevgachaCount,gachaCount\nweapon,1,0,30\nweapon,2,30,1000"),
        ("TooltipInfoData",
         """
         code,type,index,itemRate
         odds1,gachaWeapon,1,"100,0,0,0"
         odds2,gachaWeapon,2,"0,70,29.5,0.5,0"
         """),
        ("TierInfoData", "s_code,point,resetpoint,reward\ngold,1000,500,900\niron3,0,0,100"),
        ("QuestInfoData", "questsType,gcontri\nguild,10"),
        ("PayBackInfoData", "Lv,prevCash,Cash\n1,0,500\n2,500,2000"),
        ("RankRewardInfoData",
         """
         type,rank,rank_max,goods_type,goods_code,goods_count
         stage,1,1,cube,cube,100
         stage,2,1000000,cube,cube,1
         fishing,1,1000000,fishing_coin,fishing_coin,3
         """));
}
