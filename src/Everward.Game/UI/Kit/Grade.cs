using Everward.Engine.Assets;
using Everward.Game.Core;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>Rarity, rising. Currencies and other plain goods are <see cref="Basic"/>.</summary>
public enum Grade { Basic, Common, Fine, Rare, Epic, Legend, Mythic, Eternal }

public static class Grades
{
    static readonly (string Name, SKColor Color)[] All =
    [
        ("기본", new(0xFF6A70C0)),
        ("일반", new(0xFF98A2B8)),
        ("고급", new(0xFF5CC457)),
        ("희귀", new(0xFF3F9BF5)),
        ("영웅", new(0xFFA45CF0)),
        ("전설", new(0xFFFFA62B)),
        ("신화", new(0xFFF2456B)),
        ("불멸", new(0xFF35E0D0)),
    ];

    /// <summary>The grade that the tables' name stands for. Skills prefix theirs, so only the ending counts.</summary>
    public static Grade Parse(string? name) =>
        (Grade)Math.Max(0, Array.FindIndex(All, grade => name?.EndsWith(grade.Name, StringComparison.Ordinal) == true));

    public static Grade Of(string kind, string code) => Parse(GameUtil.GetGrade(kind, code));

    public static SKColor Color(this Grade grade) => All[(int)grade].Color;

    /// <summary>How strongly a picture shaded by its grade takes the grade's colour.</summary>
    const float ShadingShare = 0.45f;

    /// <summary>
    /// The tint of a picture that stands for every grade of an item. Five shadings go from fine to mythic; any other grade
    /// takes the first.
    /// </summary>
    public static SKColor PictureTint(this Grade grade) =>
        Shading.Mix(Theme.White, (grade is >= Grade.Fine and <= Grade.Mythic ? grade : Grade.Fine).Color(),
            ShadingShare);

    /// <summary>The colour for the name of an item of this grade on dark ground.</summary>
    public static SKColor TextColor(this Grade grade) => Shading.Light(grade.Color());
}
