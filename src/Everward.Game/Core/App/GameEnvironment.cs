using Everward.Engine;
using Everward.Engine.Audio;
using Everward.Engine.Audio.Synthesis;
using Everward.Engine.Platform.Services;
using Everward.Engine.Storage;
using Everward.Game.Core.Preferences;
using Everward.Model.Tables;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Core.App;

/// <summary>
/// Everything that a game is given from outside. The desktop and the driver each fill one in; it outlasts restarts.
/// </summary>
public sealed class GameEnvironment
{
    static readonly Lazy<SoundLibrary> ShippedSounds =
        new(() => SoundLibrary.Load(Path.Combine(Model.ContentFolder.Find(), "sounds")));

    public static GameEnvironment Current => GameRuntime.Current.Get<GameEnvironment>();

    public required GameSettings Settings { get; init; }

    public required string ContentFolder { get; init; }

    public required GameTables Tables { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required PlatformServices Platform { get; init; }

    /// <summary>Carries every request. It belongs to the host, so clients must not dispose it.</summary>
    public required HttpMessageHandler Http { get; init; }

    public required Mixer Mixer { get; init; }

    public required TimeProvider Time { get; init; }

    public required ulong Seed { get; init; }

    public required ILogger Log { get; init; }

    /// <summary>Whether art is prepared ahead of its first use, which only pays when frames are drawn.</summary>
    public bool Preloads { get; init; }

    /// <summary>
    /// Collects the garbage of a load behind its full loading bar. Start-up leaves a few hundred megabytes of it, which
    /// the collector would otherwise keep for a long while since play itself allocates so little.
    /// </summary>
    public bool CompactsAfterLoading { get; init; }

    /// <summary>Pictures drawn for the first time follow a few frames later, so that a new screen shows at once.</summary>
    public bool RastersInBackground { get; init; }

    /// <summary>Something that the host wants the player told at the title screen, once.</summary>
    public LocalText? Notice { get; set; }

    public static PreferenceStore OpenPreferences(string dataFolder, ILogger log) =>
        new(Path.Combine(dataFolder, "preferences.json"), log, PrefKeys.Token);

    /// <param name="compacts">Collects the garbage of making each tune, which is large: for the window.</param>
    public static Mixer CreateMixer(ISoundSource? sounds = null, bool compacts = false) =>
        new(sounds ?? ShippedSounds.Value) { CompactsAfterMusic = compacts };

    /// <param name="model">In place of what this machine says it is.</param>
    public static IDeviceIdentity OpenDeviceIdentity(string dataFolder, Func<Guid> newId, string? model = null)
    {
        var path = Path.Combine(dataFolder, "device-id");
        return model is null ? new StoredDeviceIdentity(path, newId) : new StoredDeviceIdentity(path, newId) { Model = model };
    }
}
