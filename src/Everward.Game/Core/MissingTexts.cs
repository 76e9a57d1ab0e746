using Everward.Engine;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Core;

/// <summary>
/// The codes that a game asked for and the text table lacks. On screen they only show as a blank, so tools look here.
/// </summary>
public sealed class MissingTexts
{
    readonly SortedSet<string> codes = new(StringComparer.Ordinal);

    public static MissingTexts Current => GameRuntime.Current.GetOrCreate<MissingTexts>();

    public IReadOnlyCollection<string> Codes => codes;

    public void Add(string code)
    {
        if (codes.Add(code)) GameRuntime.Current.Log.LogWarning("There is no text for {Code}", code);
    }
}
