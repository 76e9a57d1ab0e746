namespace Everward.Model.Tables;

/// <summary>One text in every language: the four columns of a sheet that end in _ko, _en, _jp and _ch.</summary>
public sealed record LocalText(string Korean, string English, string Japanese, string Chinese)
{
    public static LocalText Empty { get; } = new("", "", "", "");

    public string In(Language language) => language switch
    {
        Language.English => English,
        Language.Japanese => Japanese,
        Language.Chinese => Chinese,
        _ => Korean,
    };

    internal LocalText With(Language language, string text) => language switch
    {
        Language.English => this with { English = text },
        Language.Japanese => this with { Japanese = text },
        Language.Chinese => this with { Chinese = text },
        _ => this with { Korean = text },
    };
}
