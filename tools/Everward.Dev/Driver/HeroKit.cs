/*
 * Writes skills or a spirit straight into the current loadout and the account's records, then has
 * the game refresh from them, playing frames wherever it must wait.
 */
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;

namespace Everward.Dev.Driver;

/// <summary>Equips the hero of a running battle on the spot, for tests and shots.</summary>
public static class HeroKit
{
    public static PlayerFSM Hero(this GameDriver game)
    {
        game.WaitUntil(() => GameManager.Instance.Player is { PlayerFSM.IsFighting: true }, what: "the hero to fight");
        return GameManager.Instance.Player!.PlayerFSM;
    }

    /// <summary>Fills the active slots from the first on.</summary>
    public static void SlotSkills(this GameDriver game, params string[] codes)
    {
        // Index counts from 0 and slots from 1, so two codes go to slots 1 and 2; slots after
        // those are not touched here.
        foreach (var (i, code) in codes.Index()) Loadouts.Current!.SetActiveSlot(i + 1, code);
        game.Learn(codes);
        SkillManager.Instance.Bar.SetSkillButton(GameManager.GetDungeonName(GameManager.Instance.SceneType), isInit: false);
    }

    public static void SlotPassives(this GameDriver game, params string[] codes)
    {
        foreach (var (i, code) in codes.Index()) Loadouts.Current!.SetPassiveSlot(i + 1, code);
        game.Learn(codes);
    }

    /// <summary>Calls a spirit in one of its five forms.</summary>
    public static PetFSM CallSpirit(this GameDriver game, string code, int form)
    {
        game.WaitUntil(() => GameManager.Instance.Pet is not null, what: "the spirit");
        Loadouts.Current!.Spirit = code;
        // The form is stored as a level: form 3 writes level 30.
        DataManager.Instance.SpiritList.Find(spirit => spirit.code == "spiritUpgrade")!.level = form * 10;
        PetFSM.AnnounceLook(GameManager.GetDungeonName(GameManager.Instance.SceneType));
        return GameManager.Instance.Pet!;
    }

    /// <summary>
    /// Sets the level to 1 even where it was higher, and passes over codes that the skill list
    /// lacks.
    /// </summary>
    static void Learn(this GameDriver game, string[] codes)
    {
        foreach (var skill in DataManager.Instance.SkillList.Where(skill => codes.Contains(skill.Code)))
            (skill.Use, skill.Level) = (true, 1);
        DataManager.Attr.Refresh(showBattleToast: false);
        // Returns only once the attributes report themselves loaded; 30 seconds of game time
        // without that throw.
        game.WaitUntil(() => DataManager.Attr.IsLoadedComplete);
    }
}
