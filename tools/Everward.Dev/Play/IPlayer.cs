namespace Everward.Dev.Play;

/// <summary>Someone at the screen: each call looks at it and makes one move, a click or a short wait.</summary>
public interface IPlayer
{
    /// <summary>Plays on for a while. It must let game time pass, or the run never ends.</summary>
    void Move(Playthrough play);
}
