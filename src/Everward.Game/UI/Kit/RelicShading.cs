namespace Everward.Game.UI.Kit;

/// <summary>The greed relics share their pictures across grades, so wherever one is shown its grade shades the picture.</summary>
public static class RelicShading
{
    const string GreedRelic = "greed";

    public static bool IsShaded(string code) => code.Contains(GreedRelic, StringComparison.Ordinal);
}
