/*
 * Picks a voice id at random and hands it to AudioManager, which may drop it.
 */
using Everward.Game.Core.Sound;

namespace Everward.Game.Core.Tick;

/// <summary>What the hero says to herself between fights.</summary>
public static class HeroLines
{
    const float QuietSeconds = 5;

    public static IReadOnlyList<string> Ids { get; } =
    [
        "걱정하지마", "그림자녀석들혼내줘야겠어", "나만큼강한사람은없을껄", "뭐100년이나지났다고에이거짓말",
        "뭐야또강해졌네", "왕국을구해야해", "에픽상자는뽑았어", "제법인데",
        "나의힘이빛발치고있어", "피할수있으면피해봐", "으못생긴몬스터", "이정도쯤이야",
    ];

    /// <summary>
    /// An accepted line locks the voice family for 5 seconds; a call 3 seconds later is silent.
    /// </summary>
    public static void SayOne() => AudioManager.Instance.PlayVoice(Ids[RandUtil.Range(0, Ids.Count)], soundWait: QuietSeconds);
}
