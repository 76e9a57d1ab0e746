/*
 * Checks how pictures written as SVG text are found, coloured, shaded and turned into rasters.
 * Most tests build a library over scratch art, find pictures by name and compare single pixels or
 * whole bitmaps. The later ones follow the rasters themselves: how they are shared between scales,
 * let go under a byte budget, packed into one image, and made by background workers. In the
 * background tests a raster has to be asked for before it is made, and SettleRasters must run
 * before the result is looked at.
 */
using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Assets;

public class ArtLibraryTests
{
    /// <summary>
    /// The badge covers only the upper left 20 by 20 of the tile, so a pixel at (10, 10) tells
    /// whether it is on, while one at (50, 50) shows the hue alone.
    /// </summary>
    const string Tiles = """
        <palette id="royal">hue:#0000FF; badge</palette>
        <symbol id="tile" palette="hue:#FF0000">
          <rect width="100" height="100" fill="$hue"/><rect if="badge" width="20" height="20" fill="#FFFFFF"/>
        </symbol>
        <variant id="royal-tile" of="tile" palette="@royal"/>
        <variant id="plain-royal" of="royal-tile" palette="!badge"/>
        <symbol id="fixed"><use href="#tile" palette="hue:#00FF00"/></symbol>
        """;

    /// <summary>
    /// The rows go from weak to strong: the symbol's own default, a palette given to Find, a
    /// variant's named palette that also switches the badge on, a variant of a variant that
    /// switches it off but keeps the blue, and a palette on the inner use, which the caller's
    /// palette cannot change.
    /// </summary>
    [Theory]
    [InlineData("tile", null, "#FF0000")]
    [InlineData("tile", "hue:#123456", "#123456")]
    [InlineData("royal-tile", null, "#FFFFFF")]
    [InlineData("plain-royal", null, "#0000FF")]
    [InlineData("fixed", "hue:#123456", "#00FF00")]
    public void Outer_palettes_beat_defaults_but_not_overrides(string name, string? palette, string expected)
    {
        using var content = new ScratchContent(Tiles);
        Assert.Equal(SKColor.Parse(expected), ColourAt(10, 10, content.Art.Find(name, palette)!));
    }

    /// <summary>
    /// Both transforms map the square from 10 to 90 onto itself, so the same pixels can be read
    /// each time and only the direction of the light could differ.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("rotate(180 50 50)")]
    [InlineData("translate(100) scale(-1 1)")]
    public void Light_falls_from_the_upper_left_however_a_shape_is_turned(string transform)
    {
        var shape = $"<rect x='10' y='10' width='80' height='80' paint='#FFC83D' depth='12' transform='{transform}'/>";
        using var content = new ScratchContent(shape);
        // A picture drawn straight into the file, outside a symbol, goes by the file's name, which
        // is "test".
        var (picture, gold) = (content.Art.Find("test")!, SKColor.Parse("#FFC83D"));

        // Reads down the middle column: the outline at 10, the lit upper edge at 14, the plain
        // face at 50 and the shaded lower edge at 84.
        Assert.Equal(
            [Shading.Ink, Shading.Light(gold), gold, SKColor.Parse("#DB8A2A")],
            new[] { 10, 14, 50, 84 }.Select(y => ColourAt(50, y, picture)));
    }

    [Fact]
    public void Faults_are_reported_by_name()
    {
        using var content = new ScratchContent("""
            <symbol id="twice"/><symbol id="twice"/>
            <symbol id="dangling"><use href="#nowhere"/></symbol>
            <symbol id="uncoloured"><circle r="5" paint="$hue"/></symbol>
            <symbol id="endless"><use href="#endless"/></symbol>
            """);

        // Names are matched by case, so "Twice" is not found although "twice" exists, and the miss
        // is remembered.
        Assert.Null(content.Art.Find("Twice"));
        Assert.Equal(["Twice"], content.Art.Missing);
        // A fault quotes the name it is about, so the text between the first two quote marks is
        // that name; the faults are expected in the order of the file.
        Assert.Equal(["twice", "dangling", "uncoloured", "endless"], content.Art.Check().Select(fault => fault.Split('\'')[1]));
    }

    [Fact]
    public void Rasters_are_shared_between_near_scales_and_stay_within_the_budget()
    {
        const long Budget = 100_000;
        using var content = new ScratchContent(Tiles, budget: Budget);
        var tile = content.Art.Find("tile")!;
        // 0.9 is near enough to 1 to be given the very same raster.
        Assert.Equal(tile.Raster(1), tile.Raster(0.9f));

        // At four bytes a pixel a 100 by 100 raster takes about 40,000 bytes, so ten more colours
        // ask for about four times the budget and older rasters have to go.
        for (var i = 0; i < 10; i++) content.Art.Find("tile", $"hue:#00000{i}")!.Raster(1);

        Assert.InRange(content.Art.RasterBytes, 1, Budget);
        // The tile must still draw correctly, whether its raster was kept or has to be made again.
        Assert.Equal(SKColors.Red, ColourAt(50, 50, tile));
    }

    /// <summary>A picture remembers the rasters it was given by the scales it asked at, and must not outlive them.</summary>
    [Fact]
    public void A_remembered_raster_is_given_again_only_at_its_own_scale_and_while_it_is_kept()
    {
        // Room for the tile at two scales, not for a second picture beside them.
        using var content = new ScratchContent(Tiles, budget: 70_000);
        var tile = content.Art.Find("tile")!;
        var whole = tile.Raster(1)!.Value.Image;
        // Read while the image is surely alive, since it may have been let go by the time the
        // widths are compared.
        var width = whole.Width;
        // Compared by reference alone: a failure's message would read a let-go image.
        Assert.True(ReferenceEquals(whole, tile.Raster(1)!.Value.Image));
        // Half the width, with one pixel allowed for rounding up. The full raster must then come
        // back for scale 1, which shows that the remembered one is chosen by scale and not by
        // which was asked for last.
        Assert.InRange(tile.Raster(0.5f)!.Value.Image.Width, 1, width / 2 + 1);
        Assert.True(ReferenceEquals(whole, tile.Raster(1)!.Value.Image));

        // Another picture pushes both of the tile's rasters out.
        content.Art.Find("fixed")!.Raster(1);
        var again = tile.Raster(1)!.Value.Image;
        Assert.False(ReferenceEquals(whole, again));
        Assert.Equal(width, again.Width);
        Assert.Equal(SKColors.Red, ColourAt(50, 50, tile));
    }

    [Fact]
    public void Packed_rasters_share_one_image_and_draw_the_same_pixels_to_their_edges()
    {
        // A spark in the corner of a large box, of which a page keeps only the corner.
        const string Spark = """<symbol id="spark" viewBox="0 0 100 100"><circle cx="70" cy="30" r="9" fill="#FFD000"/></symbol>""";
        using var content = new ScratchContent(Tiles + Spark);
        Picture[] pictures =
            [content.Art.Find("tile")!, content.Art.Find("royal-tile")!, content.Art.Find("fixed")!, content.Art.Find("spark")!];
        // Drawn before packing, so that each picture's own raster serves as the reference for the
        // packed one.
        var before = pictures.Select(Drawn).ToList();

        content.Art.PackRasters();
        var after = pictures.Select(Drawn).ToList();

        Assert.Single(pictures.Select(picture => picture.Raster(0.7f)!.Value.Image).Distinct());
        // A crop's edges fall between pixels at some scales, which may round a channel by one step.
        Assert.All(before.Zip(after), pair => Assert.True(pair.First.Zip(pair.Second).All(p => Math.Abs(p.First - p.Second) <= 1)));
        // The circle is 18 units wide in a box of 100, so a source of at most 20 pixels shows that
        // the clear part was left out.
        Assert.InRange(pictures[^1].Raster(0.7f)!.Value.Source.Width, 1, 20);

        // Shrunk, turned and off the pixel grid, so that filtering reads past the picture's edges.
        static byte[] Drawn(Picture picture)
        {
            using var bitmap = new SKBitmap(100, 100);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            // A tile of 100 units becomes 70 pixels, and turned by 12 degrees it spans about 6 to
            // 89 across and 11 to 94 down, so all four edges fall within the bitmap and are
            // compared.
            canvas.Translate(20.3f, 10.6f);
            canvas.RotateDegrees(12);
            canvas.Scale(0.7f);
            picture.DrawAtOrigin(canvas, 0.7f);
            return bitmap.Bytes;
        }
    }

    [Fact]
    public void A_raster_too_large_for_a_page_is_drawn_only_where_it_is_not_clear()
    {
        const string Moon = """<symbol id="moon" viewBox="0 0 1000 1000"><circle cx="700" cy="300" r="20" fill="#FFD000"/></symbol>""";
        using var content = new ScratchContent(Moon);
        var moon = content.Art.Find("moon")!;
        content.Art.PackRasters();

        var raster = moon.Raster(1)!.Value;
        // The image keeps its full 1000 pixels; only the source shrinks, to the circle's 40 pixels
        // and a margin of at most 4.
        Assert.Equal(1000, raster.Image.Width);
        Assert.InRange(raster.Source.Width, 40, 44);
        Assert.InRange(raster.Source.Height, 40, 44);
        // Off the pixel grid, so that filtering reads past the crop's edges: they must be as clear as the rest.
        var cropped = Drawn(canvas => moon.DrawAtOrigin(canvas, 1));
        // The reference draws the whole image over the whole box with linear filtering, without
        // any crop.
        var whole = Drawn(canvas => canvas.DrawImage(raster.Image, moon.Bounds, new SKSamplingOptions(SKFilterMode.Linear)));
        Assert.True(cropped.Zip(whole).All(pair => Math.Abs(pair.First - pair.Second) <= 1));
        // Two blank bitmaps would match as well, so this makes sure that the circle was drawn.
        Assert.Contains(cropped, channel => channel != 0);

        static byte[] Drawn(Action<SKCanvas> draw)
        {
            using var bitmap = new SKBitmap(500, 500);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            // Puts the circle's centre at about (370, 221) with a radius of 14, well inside the
            // bitmap.
            canvas.Translate(-120.3f, 10.6f);
            canvas.Scale(0.7f);
            draw(canvas);
            return bitmap.Bytes;
        }
    }

    [Fact]
    public void In_the_background_a_new_picture_follows_later_and_a_new_scale_shows_the_old_one_meanwhile()
    {
        using var content = new ScratchContent(Tiles, inBackground: true);
        var tile = content.Art.Find("tile")!;

        // Drawing a picture that has no raster yet leaves the canvas clear, but also asks for the
        // raster that SettleRasters then waits for.
        Assert.Equal(SKColors.Empty, ColourAt(50, 50, tile));
        content.Art.SettleRasters();
        Assert.Equal(SKColors.Red, ColourAt(50, 50, tile));
        Assert.False(content.Art.IsRasterising);

        var old = tile.Raster(1);
        // This call both asks for the larger raster and returns the old one to draw until it is
        // there.
        Assert.Equal(old, tile.Raster(4));
        content.Art.SettleRasters();
        Assert.NotEqual(old, tile.Raster(4));
    }

    [Fact]
    public void In_the_background_a_picture_that_declares_its_box_is_measured_at_once_and_expanded_later()
    {
        using var content = new ScratchContent(
            "<symbol id='boxed' viewBox='0 0 100 100'><rect width='100' height='100' fill='#00FF00'/></symbol>", inBackground: true);
        var boxed = content.Art.Find("boxed")!;
        Assert.Equal(SKRect.Create(100, 100), boxed.Bounds);

        var drawn = new List<SKColor>();
        // SettleRasters runs after each draw. Expanding the symbol and making its raster may each
        // take a round, so only the first and the last colour are checked.
        for (var i = 0; i < 3; i++, content.Art.SettleRasters()) drawn.Add(ColourAt(50, 50, boxed));

        Assert.Equal(SKColors.Empty, drawn[0]);
        Assert.Equal(SKColors.Lime, drawn[^1]);
    }

    [Fact]
    public void In_the_background_small_pictures_are_not_held_up_by_a_large_one_asked_for_before_them()
    {
        string[] small = ["arrow", "coin", "star"];
        using var content = new ScratchContent(
            "<symbol id='card'><rect width='4000' height='4000' fill='#FF0000'/></symbol>"
            + string.Concat(small.Select(name => $"<symbol id='{name}'><rect width='20' height='20' fill='#00FF00'/></symbol>")),
            inBackground: true, workers: 1);
        // The order of asking matters: if the single worker went by it, the card would be done
        // before the icons.
        var card = content.Art.Find("card")!;
        var icons = small.Select(name => content.Art.Find(name)!).ToArray();

        // One frame asks for all of them, the large one first; the worker starts as the next frame is packed.
        Assert.Null(card.Raster(1));
        Assert.All(icons, icon => Assert.Null(icon.Raster(1)));
        content.Art.PackRasters();

        // Asks again on every turn, as frames would, until all the icons have their rasters; the
        // card must still be missing at that moment.
        Assert.True(SpinWait.SpinUntil(() => icons.All(icon => icon.Raster(1) is not null), TimeSpan.FromSeconds(10)));
        Assert.Null(card.Raster(1));
        content.Art.SettleRasters();
        Assert.NotNull(card.Raster(1));
        Assert.False(content.Art.IsRasterising);
    }

    /// <summary>
    /// The two libraries hold the same art, and their pixels must match exactly, without tolerance.
    /// The colours stay valid because i * 10 reaches 230 and j * 8 reaches 232, both within two hex
    /// digits.
    /// </summary>
    [Fact]
    public void In_the_background_pictures_made_side_by_side_have_the_pixels_made_on_the_game_thread()
    {
        // Enough shaded and outlined shapes that the workers read and draw their sources at the same time.
        var art = string.Concat(Enumerable.Range(0, 24).Select(i => $"<symbol id='s{i}' viewBox='0 0 100 100'>"
            + string.Concat(Enumerable.Range(0, 30).Select(j =>
                $"<rect x='{j * 3}' y='{(i + j) % 40}' width='{10 + j}' height='{20 + i}' paint='#{i * 10:X2}{j * 8:X2}80' depth='6'/>"))
            + "</symbol>"));
        using var inTurn = new ScratchContent(art);
        using var sideBySide = new ScratchContent(art, inBackground: true, workers: 4);
        var names = Enumerable.Range(0, 24).Select(i => $"s{i}").ToArray();

        // Expanded on the first frame, rasterised from the second.
        foreach (var name in names) Assert.Null(sideBySide.Art.Find(name)!.Raster(1));
        sideBySide.Art.SettleRasters();
        foreach (var name in names) sideBySide.Art.Find(name)!.Raster(1);
        sideBySide.Art.SettleRasters();

        Assert.False(sideBySide.Art.IsRasterising);
        Assert.All(names, name => Assert.Equal(Pixels(inTurn.Art.Find(name)!), Pixels(sideBySide.Art.Find(name)!)));
    }

    /// <summary>
    /// Draws at scale 1 on a cleared bitmap of 100 by 100, which the declared boxes fill exactly.
    /// </summary>
    static byte[] Pixels(Picture picture)
    {
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.DrawAtOrigin(canvas, 1);
        return bitmap.Bytes;
    }

    static SKColor ColourAt(int x, int y, Picture picture) =>
        ScratchContent.ColourAt(x, y, canvas => picture.DrawAtOrigin(canvas, 1));
}
