using System.Numerics;
using Everward.Dev.Driver;
using Everward.Dev.Sheets;
using Everward.Engine.Animation;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Maps;
using Everward.Game.Core.App;
using Everward.Model.Tables;

namespace Everward.Dev.Shots;

/// <summary>Every map with the hero in it for scale, every effect, and the styles of the floating numbers.</summary>
sealed class SceneryShots : IShots
{
    static readonly string[] Maps =
    [
        .. Enumerable.Range(1, 7).Select(code => $"MapStage{code}"),
        .. GameTables.Shipped.BattlefieldInfoData.Select(row => row.map).Where(map => map != ""),
    ];

    static readonly string[] EffectFiles = ["skills", "passives", "fighters", WornEffects];

    /// <summary>The orbs' glows are worn about the hero, and drawn larger than the spells to be judged.</summary>
    const string WornEffects = "orbs";

    const float WornZoom = 2;

    public IEnumerable<Shot> Shots =>
    [
        .. Maps.Select(map => new Shot($"map-{map}", game => Show(game, map))),
        new("damage-numbers", ShowNumbers) { SettleSeconds = 0.2 },
        .. EffectFiles.Select(file => Shot.Sheet($"effects-{file}", canvas =>
            Sheets.Effects(file == WornEffects ? WornZoom : 1, $"effects/{file}").Paint(canvas))),
        Shot.Sheet("strips-effects", canvas =>
            Sheets.Strips("HeroSwing:attack2ex", "Explosion_On", "deathscythe_On2", "DarkSword_On").Paint(canvas)),
    ];

    static ArtSheets Sheets => new(GameApp.Current.Rigs);

    static void Show(GameDriver game, string map) => game.Runtime.Run(() =>
    {
        game.Runtime.World.Add(new MapView(map, horizon: 0));
        game.Runtime.World.Add(new RigNode("Player") { Position = new(0, -1.8f), AutoPlay = true });
    });

    static void ShowNumbers(GameDriver game)
    {
        Show(game, Maps[0]);
        foreach (var (i, font) in Enum.GetValues<DamageFontType>().Index())
        {
            // A node each, since one node spaces its bursts out in time.
            var place = new Vector2(i % 3 * 4 - 4, 2 - i / 3 * 2);
            game.Runtime.Run(() => game.Runtime.World.Add(new DamageNumbers()).Show(font, "318.7A", place));
        }
    }
}
