/*
 * Catches the hero's swings, skills and other moments at a chosen instant. Most scripts start with
 * Engage, which brings him into a fight and keeps him alive, then trigger one effect and run the
 * game for a fraction of a second. Timing is the heart of it: the waits fix a known starting
 * point, and the seconds after it choose the frame.
 */
using Everward.Dev.Driver;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;

namespace Everward.Dev.Shots;

/// <summary>The hero against monsters that are far too tough for him to kill, so that his effects can be seen on them.</summary>
sealed class HeroShots : IShots
{
    const int ToughStage = 30;
    const int HopelessStage = 500;

    /// <summary>
    /// Settling is turned off for the whole set, because further time after the script would carry
    /// the effect past the chosen frame.
    /// </summary>
    public IEnumerable<Shot> Shots => Moments.Select(shot => shot with { SettleSeconds = 0 });

    static IEnumerable<Shot> Moments =>
    [
        new("hero-swing", game => Swing(game, Engage(game))),
        new("hero-dressed", game =>
        {
            var hero = Engage(game);
            game.CallSpirit("sp_item3", form: 3);
            EventBus.Publish(NotifyInfo.Skin, "w_item22", "costume_3");
            // Skills go into the slots before the loop uses them one after another, and the 2.5
            // seconds let their effects show together.
            game.SlotSkills("atkBuff", "starShield", "heal");
            foreach (var code in (string[])["atkBuff", "starShield", "heal"]) hero.UseSkill(code);
            game.Seconds(2.5);
        }),
        // The top orb's glow, before the first foes come near.
        new("hero-orb", game =>
        {
            game.SignIn(account => account.Player.Stage = account.Player.MaxStage = ToughStage);
            game.Hero();
            // The skin is written into the data first and the message sent afterwards, so
            // listeners that read the data find the new orb.
            DataManager.Instance.UseSkinList.First(skin => skin.part == "skinEffect").skin_name = "o_item36";
            EventBus.Publish(NotifyInfo.Skin, "", "");
            game.Seconds(0.9);
        }),
        new("hero-remark", game =>
        {
            game.SignIn(account => account.Player.Stage = account.Player.MaxStage = HopelessStage);
            game.Hero().PlayStartTelePort();
            game.Seconds(0.3);
        }),
        new("hero-avoid", game =>
        {
            var hero = Engage(game);
            // The skill gets its level before Avoid is called, so the dodge runs with "avoid" at
            // level 10.
            DataManager.Instance.SkillList.First(skill => skill.Code == "avoid").Level = 10;
            hero.Avoid();
            game.Seconds(0.3);
        }),
        new("hero-transformed", game =>
        {
            var hero = Engage(game);
            hero.StartTransformMode(true);
            hero.View.CameraShake.BlackFieldStart(Darkness.Transform);
            game.Seconds(1);
            // The transformation has had a second by now, and Swing then uses its shorter delay
            // because TransformMode is set.
            Swing(game, hero);
        }),
        .. SkillCodes.Kinds.Keys.Order().Select(code => new Shot($"skill-{code}", game =>
        {
            var hero = Engage(game);
            game.SlotSkills(code);
            hero.UseSkill(code);
            game.Seconds(SecondsToPeak(code));
        })),
    ];

    /// <summary>
    /// Seconds from the cast to the frame worth showing: "rushAttack" is caught after 0.1, "meteor"
    /// after 0.8, and a code without an entry after 0.55.
    /// </summary>
    static double SecondsToPeak(string code) => code switch
    {
        "rushAttack" => 0.1,
        "skybeam" or "lightning" => 0.2,
        "dimensionSword" => 0.3,
        "iceshot" or "laserAttack" or "darkSword" or "meteor" or "blizzard" or "nova" or "timeAttack" or "crescent" => 0.8,
        _ => 0.55,
    };

    static PlayerFSM Engage(GameDriver game)
    {
        game.SignIn(account => account.Player.Stage = account.Player.MaxStage = ToughStage);
        // Automatic skills would mix their effects into the picture, so the hero casts just what a
        // script tells him to.
        GameManager.Instance.UseAutoSkill = false;
        var hero = game.Hero();
        game.WaitUntil(() => hero.State == FighterState.Attack);
        // Healing by a million times his full health, with the surplus allowed as shield, keeps
        // him standing against the tough monsters. The heal number is hidden to keep the view
        // clear.
        hero.HealProcess(hero.MaxHp * 1e6, isShieldPlus: true, viewHealFont: false);
        game.Seconds(2);
        return hero;
    }

    static void Swing(GameDriver game, PlayerFSM hero)
    {
        // Waiting for him to leave the attack state and enter it again gives the start of a fresh
        // swing; the second wait alone could end in the middle of one.
        game.WaitUntil(() => hero.State != FighterState.Attack);
        game.WaitUntil(() => hero.State == FighterState.Attack);
        game.Seconds(hero.TransformMode ? 0.1 : 0.2);
    }
}
