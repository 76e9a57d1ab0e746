namespace Everward.Engine.Audio.Synthesis;

/// <summary>An arrangement that tunes share.</summary>
/// <param name="Beats">Beats to the bar.</param>
sealed record Band(int Beats, float Room, IReadOnlyList<Player> Players)
{
    public static Band Read(ScriptLine block, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var beats = (int)block.Number("beats", 4);
        return new(beats, block.Number("room", 0.4f), block.Body.ConvertAll(line => new Player(line, beats, instruments)));
    }
}
