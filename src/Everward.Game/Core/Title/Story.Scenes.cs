/*
 * Sets up the actors of the intro story and directs them scene by scene. Build lays out the stage,
 * talk box, tap area, cover and skip button once. ShowStory then calls InGameStoryView for the
 * current scene_number, which shows and hides actors and either picks the speaker of a line or
 * sets delayAfterText, the time ShowStory waits before the next scene. Actors stay as the last
 * scene left them, so a scene builds on those before it and a change to one can show up later.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Core.Title;

// The actors of the story and what each scene does with them.
public sealed partial class Story
{
    /// <summary>
    /// Turns a shake's magnitude into pixels: 0.2 moves the stage by up to 0.2 * 120 = 24 pixels
    /// from its rest.
    /// </summary>
    const float ShakePixels = 120;
    const float HeroHeight = 420;
    const float BandHeight = 210;
    /// <summary>
    /// Sizes both the shadows and their vanish effects, which scene 9 pairs by index; with unequal
    /// arrays Zip would leave the surplus untouched.
    /// </summary>
    const int BandSize = 4;

    /// <summary>The leader's second place, in front of the hero, from his first.</summary>
    static readonly Vector2 SecondMarker = new(-820, 0);

    static readonly SKColor NightTint = new(0xFF8E86C8);

    enum Clip { Go, Out1, Out }

    /// <summary>
    /// Parent of all that stands on the stage, so one offset shakes it and one scale pushes it in,
    /// while the talk box, cover and skip button beside it keep still.
    /// </summary>
    readonly Widget camera_shake = new();
    readonly Widget map1 = Ui.Stack(new Image("title-sky"), new Image("title-valley"), new Image("title-cliff"));
    readonly Widget map2 = Ui.Stack(
        new Image("title-sky") { Tint = NightTint }, new Image("title-valley") { Tint = NightTint }).Hidden();
    readonly RigView hero = Dressed(new RigView("Player"));
    /// <summary>
    /// The same hero lying down. Scenes swap the two rigs through their parent columns, so that the
    /// name above each goes with it.
    /// </summary>
    readonly RigView fallenHero = Dressed(new RigView("Player") { AutoPlay = false });
    readonly RigView heroEffect = new("HeroRevive");
    readonly RigView[] story1_shadows = [.. Enumerable.Range(0, BandSize).Select(_ => new RigView("AnimatorShadowMon"))];
    readonly RigView[] vanishEffects = [.. Enumerable.Range(0, BandSize).Select(_ => new RigView("MonsterDeath"))];
    readonly Widget talkBubbles = Ui.Row(Bubble(), Bubble()).Spaced(180);
    readonly RigView leader = new("AnimatorWorldBoss");
    readonly RigView leaderAttack = new("StageBossSkill1");
    readonly RigView leaderEffect = new("BossStart");
    readonly RigView[] moveEffects = [new("HeroTeleport"), new("HeroTeleport")];
    readonly RigView bigSkill = new("RaidBossBlast");
    readonly RigView pig = new("AnimatorBabyPig");
    readonly RigView pigEffect = new("HeroLevelUp");
    readonly Image stone = new Image("prop-obelisk").Sized(230, 340);
    readonly Widget stonePieces = Ui.Row(Piece(-20), Piece(35), Piece(-55)).Spaced(Theme.Gap);
    readonly Widget cover = new Widget { Skin = BoxSkin.Tag(SKColors.Black) with { Top = SKColors.Black, Bottom = SKColors.Black } };
    /// <summary>
    /// In order: the name over the standing hero, on his portrait, and over the fallen hero. OnShow
    /// gives all three the same text.
    /// </summary>
    readonly Label[] UserNickNames = [Ui.Strong(), Ui.Strong(), Ui.Strong()];
    /// <summary>
    /// The index is the number that SelectTalkView takes: 0 the hero, 1 the leader, 2 the pig, 3
    /// the sp_item1_0 rig. NoSpeaker matches no index and so hides them all.
    /// </summary>
    Widget[] talker = [];
    Widget TalkBoxUI = null!;
    readonly Label TalkText = Ui.Strong().Wrapped().Named("TalkText");
    readonly Image nextMark = Ui.Icon("icon-down", 36);

    /// <summary>Where the leader stands at the first marker; the second lies <see cref="SecondMarker"/> from it.</summary>
    Vector2 leaderHome;

    static RigView Dressed(RigView rig) => rig.With(view =>
    {
        view.Painter.SetSkins("sword/class13", "body/special6");
        view.IsMirrored = true;
    });

    static Widget Bubble() => Ui.IconTile("icon-notice", 84).Skinned(BoxSkin.Card);

    static Image Piece(float turn) => new Image("prop-rock") { Rotation = turn }.Sized(120, 90);

    static Widget Portrait(Widget face, Label? name) =>
        Ui.Column(Ui.Spotlight(Theme.Violet, face.High(190)).Sized(210, 210), name?.Centered()).Spaced(4).Hidden();

    /// <summary>
    /// Runs from the constructor, when the field initialisers have already made the rigs. The
    /// portraits must exist before the talk box that stacks them.
    /// </summary>
    void Build()
    {
        Widget Placed(Widget actor, float x, float y) => actor.At(Anchor.BottomLeft, x, y);

        talker =
        [
            Portrait(Dressed(new RigView("Player")), UserNickNames[1]),
            Portrait(new RigView("AnimatorWorldBoss"), null),
            Portrait(new RigView("AnimatorBabyPig"), null),
            Portrait(new RigView("sp_item1_0"), null),
        ];
        // The mark in the corner is tied to textCompleted, so it shows only while a fully typed
        // line waits for a tap.
        TalkBoxUI = Ui.Row(
                Ui.Stack(talker),
                Ui.Stack(TalkText.Grows(), nextMark.Pinned(Anchor.BottomRight).When(() => textCompleted)).Grows())
            .Padded(Theme.WideGap).Skinned(BoxSkin.Card).High(250).Margined(new Insets(Theme.WideGap, 0, Theme.WideGap, 24))
            .At(Anchor.Bottom).Hidden();
        TalkText.Wide(1300);

        camera_shake.AddRange(
            map1,
            map2,
            Placed(stone, 1240, -300).Hidden(),
            Placed(stonePieces, 1180, -260).Hidden(),
            Placed(Ui.Column(UserNickNames[0].Centered(), hero.High(HeroHeight)), 300, -180),
            Placed(Ui.Column(UserNickNames[2].Centered(), fallenHero.High(HeroHeight)), 260, -120)
                .With(fallen => fallenHero.Rotation = -78).Hidden(),
            Placed(heroEffect.High(HeroHeight), 260, -160).Hidden(),
            Placed(Ui.Row(story1_shadows.Select(member => member.High(BandHeight))).Spaced(-40), 1100, -170),
            Placed(Ui.Row(vanishEffects.Select(effect => effect.High(BandHeight).Hidden())).Spaced(-40), 1100, -170),
            Placed(talkBubbles, 420, -640).Hidden(),
            leader.High(480).At(Anchor.BottomRight, -140, -150),
            leaderEffect.High(480).At(Anchor.BottomRight, -140, -150).Hidden(),
            moveEffects[0].High(420).At(Anchor.BottomRight, -140, -150).Hidden(),
            moveEffects[1].High(420).At(Anchor.BottomRight, -960, -150).Hidden(),
            Placed(leaderAttack.High(360), 320, -200).Hidden(),
            Placed(bigSkill.High(700), 120, -120).Hidden(),
            // The pig speaks, so it stands above the talk box rather than behind it.
            Placed(pig.High(230), 690, -262).Hidden(),
            Placed(pigEffect.High(360), 640, -232).Hidden());

        // The tap has no cooling time, so that one tap can finish a line and a quick second one
        // can leave it. The cover ignores input, so a fade does not swallow taps.
        AddRange(
            camera_shake,
            Ui.Tap("StoryTap", OnPointerDown).Sounding(null).CoolingFor(0),
            TalkBoxUI,
            cover.With(veil => veil.IgnoresInput = true).Hidden(),
            Ui.Plain("story_skip", EndStory).Named("Skip").At(Anchor.TopRight, -Theme.ScreenMargin, Theme.ScreenMargin));
    }

    /// <summary>The actions of the current scene. Its first step runs at once; later ones are timed from it.</summary>
    void InGameStoryView()
    {
        // The numbers are indexes into Script, so a scene inserted there shifts the cases here.
        // Scenes with a line (2 to 4, 7, 8, 14 to 17) select a speaker; the others set
        // delayAfterText.
        switch (scene_number)
        {
            case 0:
                delayAfterText = 0.1f;
                // Also takes back the leader's jump of scene 5 when the story is started again.
                leaderHome = leader.Offset = Vector2.Zero;
                Show(true, hero, leader, map1);
                foreach (var member in story1_shadows) member.SetActive(true);
                Show(false, map2, pig, fallenHero.ParentWidget!, talkBubbles);
                SelectTalkView(NoSpeaker);
                break;
            case 1:
                PlayClip(Clip.Go);
                delayAfterText = 2;
                break;
            case 2 or 4 or 7 or 8:
                // The bubbles were raised in scene 6. Scene 8 keeps the same speaker, for which
                // SelectTalkView returns without a change.
                if (scene_number == 7) talkBubbles.SetActive(false);
                SelectTalkView(1);
                break;
            case 3:
                SelectTalkView(0);
                break;
            case 5:
                // The calls below are nested, so their delays add up: the blast comes at 0.5 s,
                // the fall at 1.1 s and the leader's return at 4.1 s, which leaves 2.5 s before
                // the scene ends.
                delayAfterText = 6.6f;
                PlayOnce(moveEffects[0]);
                // Moves him 820 pixels to the left. The second teleport effect is placed to match,
                // at -140 - 820 = -960, so a new marker needs a new place for it too.
                leader.Offset = leaderHome + SecondMarker;
                PlayOnce(moveEffects[1]);
                After(0.5, () =>
                {
                    leader.SetActive(false);
                    PlayOnce(leaderAttack);
                    PlayOnce(bigSkill);
                    TriggerShake(1.2f, 0.2f);
                    After(0.6, () =>
                    {
                        fallenHero.ParentWidget!.SetActive(true);
                        hero.ParentWidget!.SetActive(false);
                        After(3, () =>
                        {
                            leaderAttack.SetActive(false);
                            leader.SetActive(true);
                        });
                    });
                });
                break;
            case 6:
                delayAfterText = 2.9f;
                PlayOnce(heroEffect);
                fallenHero.ParentWidget!.SetActive(false);
                hero.ParentWidget!.SetActive(true);
                talkBubbles.SetActive(true);
                break;
            case 9:
                delayAfterText = 2;
                foreach (var (member, vanish) in story1_shadows.Zip(vanishEffects))
                {
                    member.SetActive(false);
                    PlayOnce(vanish);
                }
                After(0.9, () =>
                {
                    Show(false, leaderAttack, leader);
                    PlayOnce(leaderEffect);
                });
                break;
            case 10:
                // Silences the first music for the change of stage; scene 11 starts the next
                // piece.
                AudioManager.Instance.StopAll();
                delayAfterText = 3.5f;
                PlayClip(Clip.Out1);
                // Out1 takes 1.3 s to reach black, so the stage is exchanged behind the cover; the
                // two times must change together. The cover clears 0.3 + 1.6 s later, at 3.2 s,
                // just within the scene's 3.5 s.
                After(1.3, () =>
                {
                    Show(false, map1, stonePieces);
                    Show(true, map2, stone);
                    SelectTalkView(NoSpeaker);
                });
                break;
            case 11:
                AudioManager.Instance.PlayBGM("Bgm_Story2");
                delayAfterText = 4.1f;
                pig.SetActive(true);
                pig.Player.Play("idle", loop: true);
                // The stone breaks just before the scene ends at 4.1 s. The 0.4 s shake therefore
                // runs on into scene 12, since OnUpdate counts it down whatever the scene.
                After(4.025, () =>
                {
                    TriggerShake(0.4f, 0.2f);
                    PlayOnce(pigEffect);
                    stonePieces.SetActive(true);
                    stone.SetActive(false);
                });
                break;
            // Plain pauses of one second: two in a row before the next line, and one after the
            // last line, before the story ends.
            case 12 or 13 or 18:
                delayAfterText = 1;
                break;
            case 14 or 15 or 16:
                SelectTalkView(3);
                break;
            case 17:
                SelectTalkView(2);
                break;
        }
    }

    static void Show(bool shown, params Widget[] actors)
    {
        foreach (var actor in actors) actor.SetActive(shown);
    }

    /// <summary>
    /// Leaves the effect active after its single run; a scene that wants it gone hides it itself,
    /// as scene 5 does with leaderAttack.
    /// </summary>
    static void PlayOnce(RigView effect)
    {
        effect.SetActive(true);
        effect.Player.PlayDefault(loop: false);
    }

    /// <summary>The panel's own moves: a push towards the band, a fade through black, and the fade that ends it.</summary>
    void PlayClip(Clip clip, Action? done = null)
    {
        // Only Out calls done; the other clips ignore it.
        switch (clip)
        {
            case Clip.Go:
                // Grows the stage from 1 to 1.06 in the two seconds that scene 1 lasts. The scale
                // then stays until Out1 resets it.
                camera_shake.Tween(2, t => camera_shake.Scale = 1 + 0.06f * t, Ease.OutCubic);
                break;
            case Clip.Out1:
                cover.SetActive(true);
                cover.Tween(1.3f, t => cover.Alpha = t, Ease.OutCubic, done: () =>
                {
                    // Takes back the push of Go while the screen is black, so the jump in size is
                    // not seen.
                    camera_shake.Scale = 1;
                    cover.Tween(1.6f, t => cover.Alpha = 1 - t, Ease.OutCubic, delay: 0.3f, done: () => cover.SetActive(false));
                });
                break;
            case Clip.Out:
                cover.SetActive(true);
                // The cover stays up at the end, so the title takes over from a black screen.
                cover.Tween(0.6f, t => cover.Alpha = t, Ease.OutCubic, done: done);
                break;
        }
    }
}
