namespace Everward.Model.Tables;

public enum Language
{
    Korean,
    English,
    Japanese,
    Chinese,
}

public static class Languages
{
    /// <summary>The column suffix of each language, in the order of <see cref="Language"/>.</summary>
    public static IReadOnlyList<string> Suffixes { get; } = ["_ko", "_en", "_jp", "_ch"];

    /// <summary>The language that a stored language name selects; Korean for any name that is not known.</summary>
    public static Language FromName(string? name) => name switch
    {
        "English" => Language.English,
        "Japanese" => Language.Japanese,
        "Chinese" or "ChineseTraditional" => Language.Chinese,
        _ => Language.Korean,
    };
}
