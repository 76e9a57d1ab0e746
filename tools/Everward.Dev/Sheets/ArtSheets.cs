/*
 * Turns pictures, animation clips and effects from a rig library and its art into contact sheets.
 * Each sheet method filters by name or file, settles a cell size and adds captioned callbacks.
 * Nothing is drawn until the sheet is painted, so the libraries must stay usable until then. Posed
 * gives each drawing its own player, so cells share no animation state.
 */
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Dev.Sheets;

/// <summary>Contact sheets of pictures and of animations. A filter is the beginning of a name or of a file's path.</summary>
sealed class ArtSheets(RigLibrary rigs)
{
    const int FramesPerStrip = 8;
    const float SmallestCell = 120;
    const float ScreenArea = 1920 * 1000;

    /// <summary>The share of a cell that a figure at rest fills, leaving room for it to move.</summary>
    const float RestingShare = 0.72f;

    const float EffectScale = 0.3f;
    const float EffectFloorShare = 0.78f;
    const float EffectPeakShare = 0.45f;

    static readonly SKSize EffectCell = new(213, 180);
    static readonly SKColor EffectGround = new(0xC8, 0xA8, 0x74);

    /// <summary>What a rig of particles alone is assumed to cover.</summary>
    static readonly SKRect ParticleBounds = new(-150, -200, 150, 100);
    static readonly SKColor PictureGround = new(0x55, 0x5A, 0x9C);
    static readonly SKColor StripGround = new(0x6C, 0x8A, 0x62);

    ArtLibrary Art => rigs.Art;

    public ContactSheet Pictures(params string[] filters)
    {
        var pictures = Art.Names.Where(name => Matches(filters, name, Art.FileOf(name))).Select(name => Art.Find(name)!).ToList();
        // Average throws on an empty sequence, so no match ends here with an empty sheet.
        if (pictures.Count == 0) return new(default, PictureGround);
        var aspect = Math.Clamp(pictures.Average(picture => picture.Size.Width / picture.Size.Height), 0.75f, 2);
        // Shares the target area among the pictures. With 100 square ones the width is √19200,
        // about 138.6.
        var width = MathF.Max(SmallestCell, MathF.Sqrt(ScreenArea * aspect / pictures.Count));
        // Rounds the column count up so that whole columns fill the sheet: 1920 / 138.6 gives 14
        // columns of about 137. The width stays at 120 or more, since 1920 / 120 is exactly 16.
        width = ContactSheet.Width / MathF.Ceiling(ContactSheet.Width / width);
        var sheet = new ContactSheet(new(MathF.Floor(width), MathF.Floor(width / aspect)), PictureGround);
        foreach (var picture in pictures) sheet.Add(picture.Name, (canvas, box) => picture.DrawFitted(canvas, box));
        return sheet;
    }

    /// <summary>One row of frames for each clip; a filter may end in <c>:clip</c>.</summary>
    public ContactSheet Strips(params string[] filters)
    {
        var strips = (from rig in rigs.All
                      from clip in rig.Clips
                      where Matches(filters, $"{rig.Name}:{clip.Name}", rig.File)
                      select (rig, clip)).ToList();
        // Eight cells of 240 fill the width exactly, so each clip starts a new row.
        var sheet = new ContactSheet(new(ContactSheet.Width / FramesPerStrip, ContactSheet.Width / FramesPerStrip), StripGround);
        foreach (var (rig, clip) in strips)
        {
            for (var frame = 0; frame < FramesPerStrip; frame++)
            {
                // Samples the middle of each eighth: a clip of 2 seconds is shown at 0.125, 0.375
                // and so on to 1.875, never at its very start or end.
                var time = clip.Length * (frame + 0.5f) / FramesPerStrip;
                sheet.Add($"{rig.Name} {clip.Name} {time:0.00}", (canvas, box) => DrawFrame(canvas, box, rig, clip, time));
            }
        }

        return sheet;
    }

    /// <param name="zoom">Above 1 for effects that are worn on a fighter, which are small beside a spell.</param>
    public ContactSheet Effects(float zoom, params string[] filters)
    {
        var sheet = new ContactSheet(EffectCell, EffectGround);
        foreach (var rig in rigs.All.Where(rig => Matches(filters, rig.Name, rig.File)))
        {
            sheet.Add(rig.Name, (canvas, box) =>
            {
                var clip = rig.Clips.MaxBy(clip => clip.Length)!;
                canvas.ClipRect(box);
                // Puts the rig's origin at 78% of the box's height, centred, so effects share one
                // floor line.
                canvas.Translate(box.MidX, float.Lerp(box.Top, box.Bottom, EffectFloorShare));
                canvas.Scale(EffectScale * zoom);
                Posed(rig, clip, clip.Length * EffectPeakShare).Draw(canvas);
            });
        }

        return sheet;
    }

    RigPainter Posed(Rig rig, Clip clip, float time)
    {
        var player = new RigPlayer(rig);
        player.Play(clip.Name, clip.Loops, mix: 0);
        player.Advance(time);
        return new(rigs, player);
    }

    void DrawFrame(SKCanvas canvas, SKRect box, Rig rig, Clip clip, float time)
    {
        var painter = Posed(rig, clip, time);
        var bounds = painter.Bounds.IsEmpty ? ParticleBounds : painter.Bounds;
        // Points pass through these steps in reverse: the bounds' centre moves to the origin, is
        // scaled, then lands mid-box. Bounds of 300 by 300 in a box of 222 scale by 0.72 * 222 /
        // 300, about 0.53.
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(RestingShare * MathF.Min(box.Width / bounds.Width, box.Height / bounds.Height));
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        painter.Draw(canvas);
        using var origin = new SKPaint { Color = SKColors.Magenta };
        // Marks the rig's origin over the figure; dividing by the scale keeps the dot's size alike
        // in every cell.
        canvas.DrawCircle(0, 0, 2 / Picture.ScaleOf(canvas), origin);
    }

    /// <summary>
    /// No filters match everything. Comparison is case-sensitive and from the start, so "run" does
    /// not find "hero:run".
    /// </summary>
    static bool Matches(string[] filters, string name, string file) => filters.Length == 0 || filters.Any(filter =>
        name.StartsWith(filter, StringComparison.Ordinal) || file.StartsWith(filter, StringComparison.Ordinal));
}
