/*
 * Plays the epic box from tap to saved reward: single and automatic opening, the level screen, the
 * tutorial step, and the picture of a drawn item. OnStage signs in a new player with a chosen
 * number of keys and a chosen experience, using a small table whose rewards are certain, so a test
 * can state the exact goods afterwards. A restart at the end of a test reads the state back and so
 * shows what was really saved. A second class checks the tint of a picture in the reward rate
 * list.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle.Effects;
using Everward.Game.Data;
using Everward.Game.Features.EpicBox;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

/// <summary>
/// Experience counts opened boxes and picks the table row: with bounds 0 to 3 and 3 to 10, the
/// first three boxes are level 1 and the box opened at experience 3 is level 2. Each kind has one
/// row a level, so the reward follows from kind and experience alone.
/// </summary>
public class EpicBoxJourneys
{
    // One key a box; the first level gives 100 dia, the second a sword that the player has never had.
    static readonly GameTables Tables = GameTables.Shipped.With(GameTables.Parse(("EpicBoxInfoData", """
        type,gachaLv,prevgachaCount,gachaCount,gachaRewardType,gachaRewardCode,gachaRewardCount,gachaDefaultGrade,gachaRewardGrade,gachaRate,gachaRate2
        epicRewardType2,1,0,3,dia,dia,100,희귀,rare,1,100
        epicRewardType2,2,3,10,equip,w_item5,1,영웅,epic,1,100
        epicRewardType3,1,0,3,dia,dia,1000,희귀,rare,1,100
        epicRewardType3,2,3,10,dia,dia,2000,희귀,rare,1,100
        """)).EpicBoxInfoData);

    /// <summary>
    /// Heard when a box is opened by a tap, and not during automatic opening.
    /// </summary>
    const string RareSound = "에픽박스상위";

    static DataManager Data => DataManager.Instance;

    static int Experience => EpicBoxRules.Experience;

    [Fact]
    public void ATapOpensOneBoxAndTheDrawIsKept()
    {
        using var game = OnStage(keys: 5);
        var dia = Data.Goods.Dia;
        game.Click("EpicBoxButton");
        Assert.Equal((dia + 100, 4, 1), (Data.Goods.Dia, Data.Goods.EpicBoxCoin, Experience));
        Assert.Equal(1, game.Http.Count("GetEpicBox"));
        Assert.Contains(RareSound, game.Sounds);

        // The button rests for a moment after each tap.
        game.Click("EpicBoxButton");
        Assert.Equal(4, Data.Goods.EpicBoxCoin);
        game.Seconds(1.3);
        game.Click("EpicBoxButton");
        Assert.Equal(3, Data.Goods.EpicBoxCoin);

        // After the restart both draws are still there: 2 x 100 dia gained, 5 - 2 = 3 keys left
        // and two boxes counted.
        game.Restart();
        Assert.Equal((dia + 200, 3, 2), (Data.Goods.Dia, Data.Goods.EpicBoxCoin, Experience));
    }

    [Fact]
    public void BoxEffectsSwitchedOffInTheSettingsLeaveTheGlowOutButStillShowTheDraw()
    {
        using var game = OnStage(keys: 5);
        game.Click("EpicBoxButton");
        Assert.True(game.IsShown("EpicBoxEffect"));

        game.Open(MainPanel.UISetting);
        game.Click("setting_tabDisplay");
        game.Click(Visibility.BoxEffectKey);
        game.Click("close");
        // Lets the button's rest pass, since a tap during it opens nothing, and lets the first
        // box's glow go, since the glow must not be on show below.
        game.Seconds(2);
        game.Click("EpicBoxButton");
        Assert.Equal(3, Data.Goods.EpicBoxCoin);
        Assert.False(game.IsShown("EpicBoxEffect"));
        Assert.True(game.IsShown("EpicItemToastImg"));

        game.Restart();
        Assert.False(Visibility.BoxEffects);
    }

    /// <summary>
    /// Running out of keys does not end the automatic run. It stays switched on at zero, opens the
    /// next key it is given, and stops only when the switch is pressed again.
    /// </summary>
    [Fact]
    public void AutomaticOpeningRunsWhileTheKeysLastAndWaitsForMore()
    {
        using var game = OnStage(keys: 3);
        game.Click("EpicBoxAuto");
        // Sounds made by pressing the switch are dropped, so the check below covers the three
        // automatic draws.
        game.Sounds.Clear();
        game.Seconds(1 + 3 * EpicBoxManager.AutoDelay + 0.5);
        Assert.Equal((0, 3), (Data.Goods.EpicBoxCoin, Experience));
        Assert.True(EpicBoxManager.Instance.isEpicAuto);
        Assert.DoesNotContain(RareSound, game.Sounds);

        // While the automatic run is on, both the tap and the level screen are refused with a
        // message, even with no keys left.
        game.Click("EpicBoxButton");
        Assert.True(game.Shows(Ui.Tr("auto_epicgacha")));
        game.Click("EpicBoxSetting");
        Assert.True(game.Shows(Ui.Tr("alert_epicgacha")));
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIEpicBox));

        Data.Goods.EpicBoxCoin = 1;
        game.Seconds(EpicBoxManager.AutoDelay + 0.1);
        Assert.Equal((0, 4), (Data.Goods.EpicBoxCoin, Experience));

        game.Click("EpicBoxAuto");
        // A key given after switching off must stay unspent through three whole delays.
        Data.Goods.EpicBoxCoin = 1;
        game.Seconds(3 * EpicBoxManager.AutoDelay);
        Assert.Equal((1, 4), (Data.Goods.EpicBoxCoin, Experience));
    }

    [Fact]
    public void TheAutomaticSwitchIsSilentAndWhatItRefusesSoundsOnlyTheError()
    {
        using var game = OnStage(keys: 5);
        // Narrowed to the click and error sounds, so that sounds of the draws made meanwhile do
        // not disturb the list.
        string[] Heard() => [.. game.Sounds.Where(sound => sound is "버튼클릭음" or "에러음")];
        game.Sounds.Clear();

        (string Press, string Refusal)[] presses = [("EpicBoxAuto", ""), ("EpicBoxButton", "auto_epicgacha"),
            ("EpicBoxSetting", "alert_epicgacha")];
        // Three presses, two of them refused, give exactly two error sounds. A click sound from
        // any of the three would show up as an extra entry.
        foreach (var (press, refusal) in presses)
        {
            game.Click(press);
            if (refusal.Length > 0) game.WaitForText(Ui.Tr(refusal));
        }

        Assert.True(EpicBoxManager.Instance.isEpicAuto);
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIEpicBox));
        Assert.Equal(["에러음", "에러음"], Heard());
    }

    /// <summary>
    /// Experience 3 makes the next box a level 2 one, so the draw that fails is the sword. That is
    /// the harder case to undo: the key, the experience, the sword and its looks all have to go
    /// back.
    /// </summary>
    [Fact]
    public void AFailedSaveTakesTheDrawBackWholeAndEndsTheAutomaticRun()
    {
        using var game = OnStage(keys: 5, experience: 3);
        var sword = Data.WeaponList.First(weapon => weapon.Code == "w_item5");
        var looks = WeaponSkinsOf("w_item5");
        // The sword must start unowned for the undoing to show. The count of looks is checked too,
        // because TrueForAll is true on an empty list.
        Assert.True(sword is { Use: false, Count: 0 } && looks.Count > 0 && looks.TrueForAll(look => !look.Use));

        game.Click("EpicBoxAuto");
        game.Http.Break(Api.Url.UserProc);
        game.Seconds(1.2);
        game.WaitUntil(() => !EpicBoxManager.Instance.isEpicRunning);
        // The break has to end before the restart, which loads the account from the server.
        game.Http.Intercept = null;

        Assert.Equal((5, 3), (Data.Goods.EpicBoxCoin, Experience));
        Assert.True(sword is { Use: false, Count: 0 });
        Assert.True(looks.TrueForAll(look => !look.Use));
        Assert.False(EpicBoxManager.Instance.isEpicAuto);

        game.Restart();
        // The sword is looked up again, since the earlier reference was taken before the restart.
        Assert.True(Data.WeaponList.First(weapon => weapon.Code == "w_item5") is { Use: false, Count: 0 });
        Assert.Equal((5, 3), (Data.Goods.EpicBoxCoin, Experience));
    }

    /// <summary>
    /// The progress text counts within the level: experience 3 less the lower bound 3 is 0, and 10
    /// - 3 = 7 boxes lead to the next.
    /// </summary>
    [Fact]
    public void TheLevelScreenChoosesTheKindOnlyWhenConfirmedAndBrowsesItsRates()
    {
        using var game = OnStage(keys: 40, experience: 3);
        game.Click("EpicBoxSetting");
        Assert.Equal("Lv.2", "Lv." + game.TextOf("UIEpicBox/LevelText"));
        Assert.True(game.Shows("0/7"));

        game.Click("RateButton3");
        Assert.Equal("Lv. 2", game.TextOf("GradeText"));
        // The rates cover two levels and wrap round at both ends: from 2, next gives 1, then
        // previous gives 2 and previous again gives 1.
        game.Click("NextBtn");
        Assert.Equal("Lv. 1", game.TextOf("GradeText"));
        game.Click("PrevBtn");
        game.Click("PrevBtn");
        Assert.Equal("Lv. 1", game.TextOf("GradeText"));
        game.Click("ToolTipPannel/close");

        game.Click("EpicBoxType3");
        // Closing without confirming drops the choice, so the kind is still the plain one.
        game.Click("UIEpicBox/close");
        Assert.Equal(EpicBoxRules.Plain, EpicBoxRules.Kind);

        game.Click("EpicBoxSetting");
        game.Click("EpicBoxType3");
        game.Click("EpicBoxConfirm");
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIEpicBox));
        var dia = Data.Goods.Dia;
        game.Click("EpicBoxButton");
        // The other kind takes ten keys a box, 40 - 10 = 30, and its level 2 row pays 2000 dia.
        Assert.Equal((dia + 2000, 30), (Data.Goods.Dia, Data.Goods.EpicBoxCoin));
        Assert.Equal("30/10", game.TextOf("EpicBoxTxt"));
    }

    [Fact]
    public void TheTutorialPointsAtTheBoxAndOneOpeningDoesItsStep()
    {
        const int step = 15;
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The step's type is read from the quest table, because the saved index and type must
            // belong to the same row.
            var row = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(data.TutorialTrack, step)!;
            (data.TutorialList[0].Index, data.TutorialList[0].Type) = (step, row.type);
            data.Account.maxstage = data.Account.stage = 5;
            data.Goods.EpicBoxCoin = 1;
        }, new() { Tables = Tables });
        Assert.True(TutorialGuideManager.IsShown("TutorialEpicBoxInfo"));
        game.Click("EpicBoxButton");
        Assert.True(game.Find<UIElement_Tutorial>("UIElement_Tutorial").isGoal);
    }

    /// <summary>
    /// The table names nametag1, but the draw is announced as type "etc" with code "nametag", and
    /// the picture is looked up by that pair.
    /// </summary>
    [Fact]
    public void ADrawnNameTagShowsTheGenericNameTagPicture()
    {
        var tables = GameTables.Shipped.With(GameTables.Parse(("EpicBoxInfoData", """
            type,gachaLv,prevgachaCount,gachaCount,gachaRewardType,gachaRewardCode,gachaRewardCount,gachaDefaultGrade,gachaRewardGrade,gachaRate,gachaRate2
            epicRewardType2,1,0,3,nametag,nametag1,1,희귀,normal,1,100
            """)).EpicBoxInfoData);
        using var game = GameDriver.SignedIn(Career.New, data => data.Goods.EpicBoxCoin = 1, new() { Tables = tables });
        DBData.GoodsItem? shown = null;
        // Subscribed before the click, or the draw would be missed and shown would stay null.
        EpicBoxManager.Instance.Drawn += (line, _) => shown = line;

        game.Click("EpicBoxButton");
        Assert.Equal(("etc", "nametag"), (shown?.type, shown?.code));
        Assert.Equal(ItemPictures.NameOf("etc", "nametag"), game.Find<ItemCell>("EpicItemToastImg").Icon.Picture);
        Assert.Equal((0, 1), (Data.Goods.EpicBoxCoin, Experience));
        Assert.Equal(1, game.Http.Count("GetEpicBox"));
    }

    static List<GameData.Costume> WeaponSkinsOf(string weapon) => [.. WeaponSkins.Of(weapon)];

    /// <summary>
    /// Keys and experience are set in the player's data at sign-in. The counter row for boxes must
    /// already exist in a new save, since its lookup is not checked for null.
    /// </summary>
    static GameDriver OnStage(double keys, int experience = 0) => GameDriver.SignedIn(Career.New, data =>
    {
        data.Goods.EpicBoxCoin = keys;
        data.GameInfo(EpicBoxRules.CounterType)!.exp = experience;
    }, new() { Tables = Tables });
}

public class RewardRateListJourneys
{
    /// <summary>
    /// Both relics are given the same grade text yet must differ in tint, so the shade comes from
    /// the relic itself and not from the row's grade field.
    /// </summary>
    [Fact]
    public void AGreedRelicsPictureTakesItsGradesShadeAndARecycledRowLosesIt()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var row = game.Screen.Add(new EpicBoxTooltipItem());
        // Fills the same row each time, as a recycling list does, and gives the first tint that is
        // not white. White therefore means that no picture in the row is tinted.
        SkiaSharp.SKColor TintOf(string type, string code, string grade)
        {
            row.SetItemData(new DBData.EpicBoxItemInfo { type = type, code = code, grade = grade, count = 1, rate = "10" });
            game.Seconds(0.1);
            return row.ShownTree().OfType<Engine.Widgets.Image>().Select(image => image.Tint)
                .FirstOrDefault(tint => tint != Theme.White, Theme.White);
        }

        var (rare, mythic) = (TintOf("greed", "greed1", "희귀"), TintOf("greed", "greed13", "희귀"));
        Assert.NotEqual(Theme.White, rare);
        Assert.NotEqual(rare, mythic);
        Assert.Equal(Theme.White, TintOf("dia", "dia", "희귀"));
    }
}
