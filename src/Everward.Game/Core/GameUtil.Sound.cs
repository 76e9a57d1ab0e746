using Everward.Game.Core.Sound;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    /// <summary>Plays a skill's sound, whose id is the skill's code.</summary>
    public static void SetAudioPlay(string skillCode) => AudioManager.Instance.Play(skillCode);
}
