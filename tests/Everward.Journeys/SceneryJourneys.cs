/*
 * Draws the game into a small bitmap frame by frame and looks for holes while maps are loaded or
 * changed. Pictures are rasterised in the background, so the tests decide when the worker has
 * caught up by calling SettleRasters. AtStage and PlayAWhile bring a game to a settled state,
 * StepUntilTheMapChanges steps on while checking each old frame, and AssertFilled inspects the
 * bitmap last drawn. A check is therefore only meaningful after Frame or Draw.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Rendering;
using Everward.Game.Battle;
using Everward.Game.Battle.Field;
using Everward.Game.Battle.Maps;
using Everward.Game.Data;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Journeys;

/// <summary>Where pictures are rasterised on a worker, as in the window, a new map must never leave the field black.</summary>
public sealed class SceneryJourneys : IDisposable
{
    /// <summary>
    /// With the 0.1 scale in Draw this covers a field of 1920 by 1080.
    /// </summary>
    readonly SKBitmap view = new(192, 108);
    readonly WorldRenderer renderer = new();

    static BattleManager Battle => BattleManager.Instance;

    public void Dispose() => view.Dispose();

    [Fact]
    public void TheNextStagesMapIsReadyOnTheFrameItFirstShows()
    {
        var (last, next) = MapChange(GameTables.Shipped.StageInfoData);
        using var game = AtStage(last);
        // Gives the worker time to prepare the next map too, which the change then relies on.
        PlayAWhile(game);

        Data.Account.stage = next;
        Battle.ChangeStage(next);
        var shown = StepUntilTheMapChanges(game, next);

        Assert.True(shown.Visible);
        AssertFilled("the first frame of the new map");
    }

    [Fact]
    public void TheFirstMapIsMadeBehindTheLoadingPanel()
    {
        using var game = new GameDriver(new DriverOptions { RastersInBackground = true });
        // Null until a map has been drawn; the ??= below keeps the first result, so later good
        // frames cannot hide a bad one.
        var firstFrame = default(bool?);
        // Must be attached before signing in, or the first map's first frame could be missed.
        game.Stepped += () =>
        {
            Draw(game);
            // The loading panel stays up for a while of real time, in which the worker gets on with what it was asked.
            if (game.Runtime.Find<BattleManager>()?.Fight?.Field.Map is null) game.App.Art.SettleRasters();
            else firstFrame ??= view.Pixels.All(pixel => pixel.Alpha > 200);
        };

        game.SignIn(Career.New);

        // Null fails here as well, so a map that never came is not taken for a success.
        Assert.True(firstFrame, "The field has holes on the first frame of the first map");
    }

    [Fact]
    public void AMapThatWasNotPreparedLetsTheOldOneShowUntilItIs()
    {
        var stages = GameTables.Shipped.StageInfoData;
        var (first, _) = MapChange(stages);
        // Neither the current map nor that of the following stage, so preparing the next stage
        // cannot have covered it.
        var far = stages.First(row => row.stage > first && row.mapCode != MapCode(first) && row.mapCode != MapCode(first + 1)).stage;
        using var game = AtStage(first);
        PlayAWhile(game);

        Data.Account.stage = far;
        Battle.ChangeStage(far);
        StepUntilTheMapChanges(game, far);
        // While the new map is not yet visible, the old one has to fill each frame. The limit of
        // 120 frames ends the wait if it never shows.
        for (var frame = 0; frame < 120 && !Field.Map!.Visible; frame++)
        {
            AssertFilled($"frame {frame} after the change");
            Frame(game);
        }

        Assert.True(Field.Map!.Visible);
        game.App.Art.SettleRasters();
        Frame(game);
        AssertFilled("the new map");
        // Once the new map is up, the old one must have left the world.
        Assert.Single(game.Runtime.World.Children.OfType<MapView>());
    }

    static DataManager Data => DataManager.Instance;

    static Battlefield Field => Battle.Fight!.Field;

    static int MapCode(int stage) => GameTables.Shipped.StageInfoData.GetStageInfo(stage)!.mapCode;

    /// <summary>The last stage of the first map and the first of the one after it.</summary>
    static (int Last, int Next) MapChange(StageInfoData stages)
    {
        // The pattern also skips a stage without a successor, where the lookup gives null.
        var last = stages.First(row => stages.GetStageInfo(row.stage + 1) is { } after && after.mapCode != row.mapCode);
        return (last.stage, last.stage + 1);
    }

    static GameDriver AtStage(int stage) => GameDriver.SignedIn(
        Career.New,
        data => (data.Account.stage, data.Account.maxstage) = (stage, stage),
        new DriverOptions { RastersInBackground = true });

    /// <summary>Long enough for what the stage asks to be made, with the worker done with it.</summary>
    void PlayAWhile(GameDriver game)
    {
        // Settling after each frame finishes what that frame asked for before the next one asks
        // for more.
        for (var i = 0; i < 30; i++)
        {
            Frame(game);
            game.App.Art.SettleRasters();
        }
    }

    MapView StepUntilTheMapChanges(GameDriver game, int stage)
    {
        var name = $"MapStage{MapCode(stage)}";
        // The check comes before the step, so the old map's last frame is covered and the new
        // map's first is left to the caller.
        for (var frame = 0; frame < 600 && Field.Map?.Name != name; frame++)
        {
            AssertFilled($"frame {frame} before the change");
            Frame(game);
        }

        Assert.Equal(name, Field.Map?.Name);
        return Field.Map!;
    }

    void Frame(GameDriver game)
    {
        game.Step();
        Draw(game);
    }

    /// <summary>
    /// The canvas is cleared to transparent each time, so a spot nobody paints keeps alpha 0 and
    /// shows up as a hole.
    /// </summary>
    void Draw(GameDriver game) =>
        game.Runtime.Run(() =>
        {
            using var canvas = new SKCanvas(view);
            canvas.Clear();
            canvas.Scale(0.1f);
            renderer.Draw(canvas, game.Runtime);
        });

    /// <summary>
    /// Alpha runs to 255; slightly translucent pixels still pass.
    /// </summary>
    void AssertFilled(string when) =>
        Assert.True(view.Pixels.All(pixel => pixel.Alpha > 200), $"The field has holes on {when}");
}
