using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Tests.Rendering;

public sealed class BandedFrameTests
{
    /// <summary>
    /// Stretched and faded pictures at fractions of a pixel, a faded group and text, all across the bands' edges, and a
    /// frame whose rows are fewer than the bands. (A turned picture's edge that crosses a band's edge is cut there by the
    /// library before it is filled, and may cover its pixels there a little otherwise.)
    /// </summary>
    [Theory]
    [InlineData(640, 360)]
    [InlineData(333, 7)]
    public void A_frame_drawn_in_bands_is_the_frame_drawn_whole_to_the_byte(int width, int height)
    {
        using var picture = Checkers(37, 29);
        void Draw(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            canvas.Scale(width / 640f, height / 360f);
            for (var i = 0; i < 40; i++)
            {
                canvas.Save();
                canvas.Translate(13.37f * i, 7.9f * i);
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(80 + i * 4)) };
                canvas.DrawImage(picture, SKRect.Create(0, 0, 37, 29), SKRect.Create(-20, -15, 61.3f, 47.9f),
                    new SKSamplingOptions(SKFilterMode.Linear), paint);
                canvas.Restore();
            }

            using var layer = new SKPaint { Color = SKColors.White.WithAlpha(128) };
            canvas.SaveLayer(layer);
            using var teal = new SKPaint { Color = SKColors.Teal };
            canvas.DrawRect(SKRect.Create(100.5f, 20.25f, 300, 280), teal);
            canvas.Restore();
            using var font = new SKFont(SKTypeface.Default, 23.5f);
            using var ink = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawText("Everward, in bands", 30.3f, 95.7f, SKTextAlign.Left, font, ink);
        }

        using var whole = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(whole)) Draw(canvas);
        using var banded = new BandedFrame();
        using var pixels = banded.Draw(new SKSizeI(width, height), Draw);

        Assert.True(whole.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()));
    }

    [Fact]
    public void A_frame_of_a_new_size_is_drawn_in_full()
    {
        using var banded = new BandedFrame();
        banded.Draw(new SKSizeI(64, 64), canvas => canvas.Clear(SKColors.Red)).Dispose();
        using var pixels = banded.Draw(new SKSizeI(96, 50), canvas => canvas.Clear(SKColors.Blue));

        Assert.Equal(new SKSizeI(96, 50), pixels.Info.Size);
        Assert.All(Enumerable.Range(0, 96 * 50), i => Assert.Equal(SKColors.Blue, pixels.GetPixelColor(i % 96, i / 96)));
    }

    static SKImage Checkers(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) bitmap.SetPixel(x, y, (x + y) % 2 == 0 ? SKColors.Orange : SKColors.Purple.WithAlpha(160));
        }
        return SKImage.FromBitmap(bitmap);
    }
}
