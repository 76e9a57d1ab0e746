namespace Everward.Engine.Animation;

/// <summary>
/// Plays a rig as a set of named states: each clip knows whether it repeats, and asking for the running state is harmless.
/// </summary>
public sealed class ClipController(RigPlayer player)
{
    public string? State => player.ClipName;

    /// <summary>Setting it enters the state that is marked <c>when=</c> this value, if there is one.</summary>
    public int Parameter
    {
        get;
        set
        {
            field = value;
            var state = player.Rig?.Clips.FirstOrDefault(clip => clip.Selector == value);
            if (state is not null && state.Name != State) Restart(state.Name);
        }
    }

    /// <summary>Enters a state, unless it is already running. False if the rig has no such state.</summary>
    public bool Play(string state) => (state == State && player.IsPlaying) || Restart(state);

    public bool Restart(string state) => player.Rig?.FindClip(state) is { } clip && player.Play(state, clip.Loops);
}
