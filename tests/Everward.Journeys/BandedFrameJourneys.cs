using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Window;
using Everward.Engine.Rendering;
using Everward.Game.Core.Managers;
using SkiaSharp;

namespace Everward.Journeys;

/// <summary>A window that draws a fight on the processor draws it in bands of rows on several threads.</summary>
public sealed class BandedFrameJourneys
{
    /// <summary>
    /// The frame recorded once and played back in bands against the same frame played back whole. They may differ only
    /// where the edge of a turned piece or of a round clip
    /// crosses a band's edge: the library cuts such an edge at the band before filling it, and covers the pixels along
    /// it a little otherwise; a band drawn wrong, late or not at all differs in thousands.
    /// </summary>
    [Theory]
    [InlineData(false, 1632, 918)]
    [InlineData(true, 1280, 720)]
    public void AFightDrawnInBandsIsTheFrameDrawnWholeButAlongTurnedEdges(bool crowd, int width, int height)
    {
        using var game = GameDriver.SignedIn(crowd ? Career.Late : Career.New);
        if (crowd) game.Enter(SceneType.DungeonChasmScene);
        var size = new SKSizeI(width, height);
        using var banded = new BandedFrame();
        using var whole = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(whole);
        void Draw(SKCanvas target)
        {
            using (WindowFrame.Begin(drawsOnProcessor: true)) Letterbox.Fit(width, height).Draw(target, game.App.Draw);
        }

        for (var frame = 0; frame < 4; frame++)
        {
            game.Step(15);
            using var recorder = new SKPictureRecorder();
            Draw(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
            using var picture = recorder.EndRecording();
            canvas.DrawPicture(picture);
            using var pixels = banded.Play(picture, size);
            var expected = whole.GetPixelSpan();
            var actual = pixels.GetPixelSpan();
            var differing = 0;
            for (var i = 0; i < expected.Length; i += 4)
                if (!expected.Slice(i, 4).SequenceEqual(actual.Slice(i, 4))) differing++;
            Assert.True(differing < width * height / 1000, $"Frame {frame} drawn in bands differs from it drawn whole in {differing} pixels");
        }
    }
}
